/*
 * Holds the parameters as one float array, in the order of the machine's parameter list. The typed
 * getters and setters all come down to GetFloat and SetFloat, which find the index by hash and
 * then read or write that slot. Rewind sizes and fills the array, and Advance in the other half of
 * the class hands it to the layers and clears used triggers through ConsumeTriggers.
 */
namespace Palisade.Engine;

// A parameter is given by its name or by the hash of it. A trigger is a bool that a transition clears.
public sealed partial class Animator
{
    private float[] _values = [];

    public bool GetBool(string name) => GetFloat(name) != 0;
    public bool GetBool(int hash) => GetFloat(hash) != 0;
    /// <summary>
    /// The cast cuts towards zero: 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInteger(string name) => (int)GetFloat(name);
    public int GetInteger(int hash) => (int)GetFloat(hash);
    public float GetFloat(string name) => Read(IndexOf(Hash(name), name));
    public float GetFloat(int hash) => Read(IndexOf(hash, null));

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);
    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16,777,216 either side of 0.
    /// </summary>
    public void SetInteger(string name, int value) => SetFloat(name, value);
    public void SetInteger(int hash, int value) => SetFloat(hash, value);
    public void SetFloat(string name, float value) => Write(IndexOf(Hash(name), name), value);
    public void SetFloat(int hash, float value) => Write(IndexOf(hash, null), value);

    public void SetTrigger(string name) => SetBool(name, true);
    public void SetTrigger(int hash) => SetBool(hash, true);
    public void ResetTrigger(string name) => SetBool(name, false);
    public void ResetTrigger(int hash) => SetBool(hash, false);

    private float Read(int index) => index < 0 ? 0 : _values[index];

    /// <summary>
    /// An unknown parameter comes in as -1, already reported by IndexOf: a write is dropped, and a
    /// read gives 0.
    /// </summary>
    private void Write(int index, float value)
    {
        if (index >= 0) _values[index] = value;
    }

    private int IndexOf(int hash, string? name)
    {
        var parameters = Controller.Machine.Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Hash == hash) return i;
        }

        ReportMissing("parameter", name ?? $"#{hash}");
        return -1;
    }

    private void ConsumeTriggers(StateMachine.Transition transition)
    {
        foreach (var (parameter, _, _, _) in transition.Conditions)
        {
            // ClipEnd is -1 and has no slot, so the sign must be tested before the index is used.
            if (parameter >= 0 && Controller.Machine.Parameters[parameter].Kind == StateMachine.Kind.Trigger)
            {
                _values[parameter] = 0;
            }
        }
    }
}
