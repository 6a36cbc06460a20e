namespace Palisade.Game;

// What is settled once for each copy: its quad, size, facing and light.
public sealed partial class HTExplosion
{
    private static readonly Mesh Quad = Mesh.FromTriangles(
        [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        [0, 1, 2, 2, 3, 0],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);

    private Light? m_Light;
    private Vector3 _startScale;

    public Material? spriteSheetMaterial { get; set; }

    /// <summary>Whether it makes a quad of its own, or uses the renderer that its object has.</summary>
    public bool IsSelfMesh { get; set; } = true;

    /// <summary>Whether each copy draws its own share of the size.</summary>
    public bool isPlayScale { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public bool randomRotation { get; set; }

    public CameraFacingMode billboarding { get; set; }

    public bool addLightEffect { get; set; }

    public float lightRange { get; set; } = 10;

    public Color lightColor { get; set; } = Color.White;

    protected override void OnCreated()
    {
        if (IsSelfMesh) Object.Add(new MeshRenderer { Mesh = Quad, Material = spriteSheetMaterial, CastsShadow = false });
        var randomZAngle = randomRotation ? Dice.Range(-180f, 180f) : 0;
        Object.LocalScale = _startScale = isPlayScale ? size * Dice.Range(0.2f, 1.3f) : size;
        if (Camera.Main is { } mainCam) Face(mainCam.Object.Position, randomZAngle);
        if (addLightEffect) m_Light = Object.Add(new Light { Color = lightColor, Range = lightRange });
        Play();
    }

    private void Face(Vector3 eye, float roll)
    {
        var toEye = eye - Object.Position;
        Object.LookAt(billboarding switch
        {
            CameraFacingMode.BillBoard => toEye,
            CameraFacingMode.Horizontal => eye - toEye * Vector3.UnitY,
            CameraFacingMode.Vertical => eye - toEye * Vector3.UnitX,
            _ => Object.Position,
        });
        Object.Angles = Object.Angles with { Z = roll };
    }
}
