namespace Palisade.Game.Tool;

/// <summary>Operations on whole trees of scene objects.</summary>
public static class SceneObjectHelper
{
    /// <summary>Looks a name up in the index of a bundle's root object.</summary>
    public static T? Get<T>(this SceneObject root, string key) where T : class
    {
        try
        {
            return root.Get<ReferenceCollector>().Get<T>(key);
        }
        catch (InvalidOperationException error)
        {
            throw new InvalidOperationException($"获取{root.Name}的ReferenceCollector key失败, key: {key}", error);
        }
    }

    /// <summary>Switches every descendant, children before their parent, and then the object itself.</summary>
    public static void SetChildrenActive(SceneObject obj, bool active)
    {
        for (var i = 0; i < obj.Children.Count; i++) SetChildrenActive(obj.Children[i], active);
        obj.SetActive(active);
    }

    public static void DestoryAllChild(SceneObject obj)
    {
        while (obj.Children.Count > 0) obj.Children[0].Destroy();
    }

    /// <summary>Fits children laid out for the reference resolution to the screen, so that they cover it.</summary>
    public static void AdapterChildWithMax(SceneObject obj) => AdaptChildren(obj, MathF.Max);

    /// <summary>Fits children laid out for the reference resolution to the screen, so that they stay within it.</summary>
    public static void AdapterChildWithMin(SceneObject obj) => AdaptChildren(obj, MathF.Min);

    private static void AdaptChildren(SceneObject obj, Func<float, float, float> choose)
    {
        var reference = new Vector3(Define.ReferenceResolutionWidth, Define.ReferenceResolutionHeight, 1);
        var ratio = new Vector3(Screen.Width, Screen.Height, 1) / reference;
        var factor = choose(ratio.X, ratio.Y);
        foreach (var child in obj.Children)
        {
            child.LocalScale = new Vector3(factor, factor, 0);
            child.LocalPosition *= ratio;
        }
    }
}
