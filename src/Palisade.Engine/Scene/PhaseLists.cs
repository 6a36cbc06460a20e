/*
 * Sorts running components by the phases they take part in. Scene.Track reports a component
 * whenever its running state flips, and Scene.Run copies a phase's list before calling it, so
 * callbacks may switch components on or off.
 */
using System.Reflection;

namespace Palisade.Engine;

/// <summary>For each phase, the running components that override its callback, so that the rest cost nothing.</summary>
internal sealed class PhaseLists
{
    private readonly List<Component>[] _lists = [.. Enum.GetValues<Phase>().Select(_ => new List<Component>())];
    private readonly Dictionary<Type, Phase[]> _phasesByType = [];

    public List<Component> this[Phase phase] => _lists[(int)phase];

    public static Action<Component> CallbackOf(Phase phase) => phase switch
    {
        Phase.FixedStep => static component => component.OnFixedStep(),
        Phase.Frame => static component => component.OnFrame(),
        Phase.Animate => static component => component.OnAnimate(),
        _ => static component => component.OnLateFrame(),
    };

    public void Track(Component component)
    {
        var type = component.GetType();
        // Reflection runs once per component type; later components reuse the answer.
        if (!_phasesByType.TryGetValue(type, out var phases)) _phasesByType[type] = phases = PhasesOf(type);

        foreach (var phase in phases)
        {
            // Adding at the end keeps the order in which components began running.
            if (component.IsRunning) this[phase].Add(component);
            else this[phase].Remove(component);
        }
    }

    /// <summary>
    /// A callback that is not overridden is still declared by Component, so a type overriding only
    /// OnFrame gets just Phase.Frame. Phase names must match the method names: a missing method
    /// gives null, which would count as overridden.
    /// </summary>
    private static Phase[] PhasesOf(Type type) =>
    [
        .. Enum.GetValues<Phase>().Where(phase =>
            type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component)),
    ];
}
