/*
 * Walks each method's instructions in order, holding the string constants and string parameters
 * loaded so far, and turns them into requests when a call takes them. RequestsOf does the walk
 * and, through PassedOnBy, recurses into callees of the same module, so that a wrapper's nameless
 * request gets its name at the caller. AsLoader ends the recursion at the known loaders. Results
 * are kept per method, so one finder can serve many types without repeating a scan.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Palisade.Dev;

/// <summary>
/// Reads compiled code for the constant names that reach a loader, directly or through methods that pass a name on.
/// Names that are put together at run time, or kept in a variable first, are not found.
/// </summary>
public sealed class AssetRequestFinder
{
    private const string Templates = "objects";
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Dictionary<MethodBase, List<AssetRequest>> _requests = [];

    /// <summary>
    /// Nameless requests are dropped here, since they only serve the callers of the method that
    /// holds them.
    /// </summary>
    public IEnumerable<AssetRequest> In(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            .SelectMany(RequestsOf).Where(request => request.Name is not null).Distinct();

    /// <summary>
    /// Where a generic loader's first type argument is none of the three listed, the result is null
    /// and PassedOnBy may read the method's own body instead.
    /// </summary>
    private static AssetRequest? AsLoader(MethodBase method) => (method.DeclaringType?.Name, method.Name) switch
    {
        (nameof(ParticleService), nameof(ParticleService.GetParticle) or nameof(ParticleService.ShowParticle)
            or nameof(ParticleService.CreateEffect)) => new(Templates, Component: nameof(ParticleSystem)),
        (nameof(ParticleService), nameof(ParticleService.GetAniEffect)) => new(Templates, Component: nameof(Animator)),
        (nameof(ParticleService), nameof(ParticleService.GetSequenceFrame)) =>
            new(Templates, Bundle: AssetsBundles.Effect, Component: nameof(HTExplosion)),
        (nameof(ResourcesService), nameof(ResourcesService.GetGObjFromPool)) => new(Templates),
        (nameof(ResourcesService), nameof(ResourcesService.GetAsset)) or (nameof(Assets), nameof(Assets.Get))
            or (nameof(ResourcesHelper), nameof(ResourcesHelper.Load)) when method.IsGenericMethod =>
            method.GetGenericArguments()[0].Name switch
            {
                nameof(Template) => new(Templates),
                nameof(Material) => new("materials"),
                nameof(Texture) => new("textures"),
                _ => null,
            },
        _ => null,
    };

    /// <summary>The constant bundle that is passed right before or after the name.</summary>
    private static AssetsBundles? BundleBeside(List<Instruction> steps, int name, List<Type> parameters)
    {
        // For parameters (string, AssetsBundles) the distance is 1 - 0 = 1, so the instruction
        // after the name is read. A missing bundle has index -1, which could still lie at distance
        // 1 from a string at 0, hence the test for bundle >= 0.
        var bundle = parameters.IndexOf(typeof(AssetsBundles));
        var distance = bundle - parameters.IndexOf(typeof(string));
        return bundle >= 0 && Math.Abs(distance) == 1 ? (AssetsBundles?)steps.ElementAtOrDefault(name + distance).Constant : null;
    }

    private List<AssetRequest> RequestsOf(MethodBase method)
    {
        if (_requests.TryGetValue(method, out var found)) return found;

        // Registered before it is filled, so that methods which call each other end the search.
        _requests[method] = found = [];
        var (steps, own) = (Instruction.Of(method), method.GetParameters());
        var texts = new List<(int Step, string? Constant)>();
        foreach (var (index, step) in steps.Index())
        {
            if (step.Code == OpCodes.Ldstr) texts.Add((index, method.Module.ResolveString(step.Operand)));
            else if (step.Argument - (method.IsStatic ? 0 : 1) is >= 0 and int position)
            {
                // A null text marks a name that the caller supplies. Argument 1 of an instance
                // method is own[0], because argument 0 is the instance.
                if (own[position].ParameterType == typeof(string)) texts.Add((index, null));
            }
            else if (step.IsStore) texts.Clear();
            else if (step.IsCall && texts.Count > 0 && step.CalleeIn(method) is { } callee)
            {
                var parameters = callee.GetParameters().Select(parameter => parameter.ParameterType).ToList();
                if (parameters.Count(type => type == typeof(string)) == 1 && PassedOnBy(callee, method) is { } request)
                {
                    // Several texts can be waiting, as when a condition picks one of two names,
                    // and each gets its own request.
                    found.AddRange(texts.Select(text => request with
                    {
                        Name = text.Constant,
                        Bundle = BundleBeside(steps, text.Step, parameters) ?? request.Bundle,
                    }));
                }

                // A call without a string parameter leaves the texts waiting, because it may only
                // compute another argument of the loader.
                if (callee.DeclaringType == typeof(string) || parameters.Contains(typeof(string))) texts.Clear();
            }
        }

        return found;
    }

    /// <summary>
    /// Only the callee's first nameless request is passed on. Methods that call each other may see
    /// a list that is still being filled.
    /// </summary>
    private AssetRequest? PassedOnBy(MethodBase callee, MethodBase caller) =>
        AsLoader(callee) ?? (callee.Module == caller.Module ? RequestsOf(callee).Find(request => request.Name is null) : null);
}
