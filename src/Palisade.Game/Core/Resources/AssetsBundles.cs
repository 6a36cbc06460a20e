namespace Palisade.Game.Oribel;

/// <summary>The content bundles; each is named like its value, in lower case.</summary>
public enum AssetsBundles
{
    Effect = 0,
    Unit = 1,
    Sound = 2,
    Soldier = 3,
    Zombie = 4,
    Animmaps = 5,
    ScriptObject = 6,
    Rank = 7,
}
