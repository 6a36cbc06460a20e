namespace Palisade.Game;

/// <summary>Which scene is running, and so which battle the fixed step advances.</summary>
public enum SceneName
{
    IdleScene = 0,
    RankScene = 1,
    WaitScene = 2,
}
