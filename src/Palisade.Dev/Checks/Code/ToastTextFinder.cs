using System.Reflection;
using System.Reflection.Emit;

namespace Palisade.Dev;

/// <summary>
/// Reads compiled code for the text ids that it shows as toasts: a constant id, looked up in the language table directly or
/// through a helper that takes only the id, and handed straight on to the toast. Texts that are formatted, joined or kept in
/// a variable on the way are not found.
/// </summary>
public static class ToastTextFinder
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IEnumerable<string> In(IEnumerable<Type> types) => types
        .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        .SelectMany(IdsShownBy).Distinct();

    private static IEnumerable<string> IdsShownBy(MethodBase method)
    {
        // The constant most recently loaded, and the text id whose text is what the last call gave back.
        var (constant, lookedUp) = ((string?)null, (string?)null);
        foreach (var step in Instruction.Of(method))
        {
            if (step.Code == OpCodes.Ldstr) constant = method.Module.ResolveString(step.Operand);
            else if (step.IsStore) (constant, lookedUp) = (null, null);
            else if (step.IsCall && step.CalleeIn(method) is { } callee)
            {
                if (IsToast(callee) && lookedUp is not null) yield return lookedUp;
                (constant, lookedUp) = (null, IsLookUp(callee) ? constant : null);
            }
        }
    }

    private static bool IsToast(MethodBase method) =>
        method.DeclaringType == typeof(WindowService) && method.Name == nameof(WindowService.ShowTips);

    private static bool IsLookUp(MethodBase method) => TakesOnlyAnId(method)
        && (IsTableLookUp(method) || Instruction.Of(method).Any(step => step.IsCall && step.CalleeIn(method) is { } callee
            && IsTableLookUp(callee)));

    private static bool IsTableLookUp(MethodBase method) =>
        method.DeclaringType == typeof(LanguageTable) && method.Name == nameof(LanguageTable.GetString) && TakesOnlyAnId(method);

    private static bool TakesOnlyAnId(MethodBase method) => method is MethodInfo { ReturnType: var result }
        && result == typeof(string) && method.GetParameters() is [{ ParameterType: var id }] && id == typeof(string);
}
