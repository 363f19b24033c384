namespace Brello.Engine.Animation;

/// <summary>
/// Chooses a named state from flags and triggers. The choice runs every frame, window or not;
/// the state's pose, a function of the seconds spent in it, runs only when a picture is drawn.
/// </summary>
/// <remarks>
/// The first state declared is the resting one. Among states whose flag is set, the one declared last wins.
/// A trigger plays the state of its name.
/// </remarks>
public sealed class Animator : Component
{
    readonly List<AnimatorState> states = [];
    readonly HashSet<string> flags = [];
    readonly Dictionary<string, float> floats = [];
    readonly float[] layerWeights = [1, 0, 0, 0];
    AnimatorState? current;
    bool flagsChanged = true;

    public event Action<string>? StateEntered;
    public event Action<string>? StateExited;

    /// <summary>Raised after the state's pose, for rigs that blend poses or add layers.</summary>
    public event Action? Posed;

    public string State => (current ?? states[0]).Name;
    public float StateTime { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>A state that goes on until the flags choose another.</summary>
    public Animator Loop(string name, Action<float>? pose = null, string? when = null) => Declare(new(name, pose, when, 0));

    /// <summary>A state that plays to its end whatever the flags say, and then hands back to them.</summary>
    public Animator Once(string name, float seconds, Action<float>? pose = null) => Declare(new(name, pose, null, seconds));

    public bool GetFlag(string name) => flags.Contains(name);

    public void SetFlag(string name, bool value) => flagsChanged |= value ? flags.Add(name) : flags.Remove(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetLayerWeight(int layer) => layerWeights[layer];

    public void SetLayerWeight(int layer, float weight) => layerWeights[layer] = weight;

    public void Trigger(string name) => Play(name);

    /// <summary>Starts a state from its beginning. A looping one lasts until a flag changes.</summary>
    public void Play(string name)
    {
        if (FindState(name) is not { } state)
        {
            Log.Error($"{Node?.Path}: no animation named \"{name}\".");
            return;
        }
        flagsChanged = false;
        Enter(state);
    }

    /// <summary>Back to rest with no flag set, for an object that comes out of a pool.</summary>
    public void Reset()
    {
        flags.Clear();
        Array.Clear(layerWeights, 1, layerWeights.Length - 1);
        (current, StateTime, flagsChanged) = (null, 0, true);
    }

    protected override void OnUpdate()
    {
        StateTime += Time.Delta * Speed;
        if (current is { Length: > 0 } ? StateTime < current.Length : !flagsChanged)
            return;

        flagsChanged = false;
        var chosen = Choose();
        if (chosen != current)
            Enter(chosen);
    }

    protected override void OnPresent()
    {
        (current ?? Choose()).Pose?.Invoke(StateTime);
        Posed?.Invoke();
    }

    AnimatorState Choose()
    {
        for (int i = states.Count - 1; i > 0; i--)
        {
            if (states[i].Flag is { } flag && flags.Contains(flag))
                return states[i];
        }
        return states[0];
    }

    AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    void Enter(AnimatorState state)
    {
        var left = current;
        (current, StateTime) = (state, 0);
        if (left != null)
            StateExited?.Invoke(left.Name);
        // An exit listener may already have played something else.
        if (current == state)
            StateEntered?.Invoke(state.Name);
    }

    Animator Declare(AnimatorState state)
    {
        int index = states.FindIndex(other => other.Name == state.Name);
        if (index >= 0)
            states[index] = state;
        else
            states.Add(state);
        return this;
    }

    sealed class AnimatorState(string name, Action<float>? pose, string? flag, float length)
    {
        public string Name => name;
        public Action<float>? Pose => pose;
        public string? Flag => flag;
        public float Length => length;
    }
}
