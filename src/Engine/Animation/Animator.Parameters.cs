/*
 * Keeps the animator's parameter values, which game code sets and reads by name and the state
 * machine tests to choose transitions. Values live in one dictionary, filled from the controller's
 * defaults on first use and dropped by ResetState, so the next access starts from the defaults
 * again. The typed setters and getters go through Set and Get, which check the declared type.
 * During Evaluate, Passes calls Holds for a transition's conditions, and Begin calls
 * ConsumeTriggers before the new state or crossfade starts.
 */
namespace Wrenchtown.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Bools and triggers are stored as 0 or 1 and ints as floats, so whole numbers stay exact only
    /// up to 16,777,216 either side of zero.
    /// </summary>
    private Dictionary<string, (AnimatorParameterType Type, float Value)>? _parameters;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets the trigger until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>True while the trigger is set and not yet used.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>The controller declares a parameter of this name.</summary>
    public bool HasParameter(string name) => Parameters.ContainsKey(name);

    private Dictionary<string, (AnimatorParameterType Type, float Value)> Parameters
    {
        get
        {
            if (_parameters == null)
            {
                _parameters = new Dictionary<string, (AnimatorParameterType, float)>();
                // Without a controller the empty dictionary is kept; assigning one later calls
                // ResetState, which makes room for its parameters.
                if (_controller != null)
                {
                    foreach (var p in _controller.Parameters)
                    {
                        // If a name is declared twice, the later declaration wins.
                        _parameters[p.Name] = (p.Type, p.DefaultValue);
                    }
                }
            }
            return _parameters;
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        // A wrong type is refused rather than converted: SetFloat on an Int parameter leaves its
        // value unchanged.
        if (!Parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            WarnParameter(name, type, p.Type, found: Parameters.ContainsKey(name));
            return;
        }
        Parameters[name] = (type, value);
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (!Parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            WarnParameter(name, type, p.Type, found: Parameters.ContainsKey(name));
            return 0f;
        }
        return p.Value;
    }

    private void WarnParameter(string name, AnimatorParameterType wanted, AnimatorParameterType actual, bool found)
    {
        // Warns once per parameter name, since setters may run every frame; the prefix keeps these
        // keys apart from the state and event names in the same set.
        if (_warned.Add("param:" + name))
        {
            string where = IsAttached ? Name : "?";
            Log.Warn(found
                ? $"Animator on '{where}': parameter '{name}' is {actual}, not {wanted}."
                : $"Animator on '{where}': parameter '{name}' does not exist.");
        }
    }

    /// <summary>Whether <paramref name="c"/> holds now (a missing parameter never does).</summary>
    private bool Holds(AnimatorCondition c)
    {
        if (!Parameters.TryGetValue(c.Parameter, out var p))
        {
            return false;
        }
        // The declared type plays no part here: an Int of 3 passes Greater with threshold 2 but
        // not with 3.
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Value != 0f,
            AnimatorConditionMode.IfNot => p.Value == 0f,
            AnimatorConditionMode.Greater => p.Value > c.Threshold,
            AnimatorConditionMode.Less => p.Value < c.Threshold,
            AnimatorConditionMode.Equals => p.Value == c.Threshold,
            AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
            _ => false,
        };
    }

    /// <summary>A transition that fired uses up the triggers it tested.</summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            // Bools and numbers keep their values; only triggers fall back to 0, so one SetTrigger
            // cannot fire a second transition later.
            if (Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                Parameters[c.Parameter] = (p.Type, 0f);
            }
        }
    }
}
