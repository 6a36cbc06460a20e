namespace Palisade.Engine;

/// <summary>Draws a mesh where its object is.</summary>
public class MeshRenderer : TintedRenderer
{
    public Mesh? Mesh { get; set; }

    public override void Draw(DrawList list)
    {
        if (Mesh is not null && Tint.A > 0) list.AddMesh(Mesh, Object.WorldMatrix, Tint.AsVector);
    }
}
