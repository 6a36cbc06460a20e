namespace Palisade.Game.Tool;

/// <summary>The names of the scenes' tags and layers.</summary>
public static class TagAndLayerHelper
{
    public const string TAG_SOLDIER = "Soldier";
    public const string TAG_POINT = "ActorPoint";
    public const string TAG_PLANE = "Plane";
    public const string TAG_DEl = "Del";

    public const string LAYER_UI = "UI";
    public const string LAYER_UNIT = "Unit";
    public const string LAYER_MAP = "Map";
    public const string LAYER_DEFAULT = "Default";
    public const string LAYER_POSTPROCESS = "PostProcess";
    public const string LAYER_TOUCH = "Touch";
    public const string LAYER_SOLDIER = "Soldier";
    public const string LAYER_ACTORPOINT = "ActorPoint";
    public const string LAYER_ZOMBIE = "Zombie";

    public static int GetLayerInt(string name) => Layers.Index(name);

    /// <summary>The name of a layer; empty for an index that has none.</summary>
    public static string GetLayerStr(int index) =>
        Host.Current.Content.Names("layers").Prepend(LAYER_DEFAULT).FirstOrDefault(name => Layers.Index(name) == index, "");
}
