namespace Palisade.Engine;

/// <summary>A renderer that can say what it looks like right now.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
