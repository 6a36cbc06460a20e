namespace Palisade.Game.UI;

/// <summary>How one kind of pointer looks: the size of its light, and where and how the hand nudges beside it.</summary>
/// <param name="Mirroring">The horizontal scale of the hand, which at 1 points left.</param>
/// <param name="IsOnScene">The light falls on a thing of the scene, not on a control.</param>
internal sealed record Spotlight(
    float Scale, Vector2 HandOffset, Vector2 Nudge, Ease Ease, float Mirroring = 1, float Rotation = 0, bool IsOnScene = false)
{
    /// <summary>None for the kinds that show a drag or nothing.</summary>
    public static Spotlight? Of(TipType type) => type switch
    {
        TipType.TipSoldierBuy => new(1, new(100, -20), new(-30, 0), Ease.Linear),
        TipType.TipFireSpeed or TipType.TipBossAgain => new(0.7f, new(90, -20), new(-20, 0), Ease.Linear),
        TipType.TipClickBtn => new(1, new(100, -10), new(-30, 0), Ease.Linear),
        TipType.TipAir => new(1, new(80, -10), new(-10, 0), Ease.QuadOut, IsOnScene: true),
        TipType.TipScience => new(0.7f, new(-200, -20), new(-20, 0), Ease.QuadOut, Mirroring: -1),
        TipType.TipScienceClickBtn => new(1, new(-80, 130), new(0, -30), Ease.Linear, Rotation: 90),
        TipType.TipHatch => new(0.7f, new(-210, -20), new(20, 0), Ease.QuadOut, Mirroring: -1),
        TipType.TipHatch1 => new(1, new(110, -10), new(20, 0), Ease.QuadOut),
        TipType.TipBreakHull or TipType.TipEvolution => new(1, new(110, -20), new(20, 0), Ease.QuadOut),
        TipType.TipFeed => new(0.8f, new(90, -20), new(15, 0), Ease.QuadOut),
        TipType.TipUseDragonSkill => new(0.7f, new(-220, -20), new(30, 0), Ease.QuadOut, Mirroring: -1),
        _ => null,
    };

    /// <summary>
    /// Where the fingertip goes: the leading corner of a hand-sized frame at the offset, turned and mirrored about its
    /// middle, so that the finger ends where a hand filling that frame would point.
    /// </summary>
    public Vector2 Fingertip(Vector2 target, Vector2 handSize)
    {
        var half = handSize / 2;
        var turn = Matrix3x2.CreateScale(Mirroring, 1) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        return target + HandOffset + half + Vector2.Transform(-half, turn);
    }

    /// <summary>The same pointer from the target's other side, for a hand of this width.</summary>
    public Spotlight Opposite(float handWidth) => this with
    {
        HandOffset = HandOffset with { X = -HandOffset.X - handWidth },
        Nudge = Nudge with { X = -Nudge.X },
        Mirroring = -Mirroring,
    };
}
