namespace Palisade.Engine;

/// <summary>A service that takes part in every frame without belonging to a scene object.</summary>
public interface IHostSystem
{
    /// <summary>After the fixed steps, before the components' frame callbacks.</summary>
    void BeforeFrame() { }

    /// <summary>After the components' late callbacks.</summary>
    void AfterFrame() { }

    void OnFocusChanged(bool focused) { }
}
