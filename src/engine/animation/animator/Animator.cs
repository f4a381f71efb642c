namespace Orvix.Engine;

/// <summary>
/// Runs a controller's state machines on its object. Requests take effect in the next animation pass, never inside the call.
/// Showing the object restarts it from the default state and parameters; being disabled is only a pause.
/// </summary>
public sealed class Animator : Animated
{
    // One player for each layer of the largest controller it has worn; a new animator makes them to its controller's count.
    private LayerPlayer[] m_Layers = [];
    private Dictionary<AnimatorState, StateScript[]>? m_Scripts;
    private readonly Parameters m_Parameters = new();
    private int m_Showing = -1;

    /// <summary>A change keeps the states, by name, and the parameters.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            if (m_Layers.Length < value?.Layers.Length)
                AddPlayers(value.Layers.Length);
            for (int i = 0; i < m_Layers.Length; i++)
                m_Layers[i].Adopt(i < value?.Layers.Length ? value.Layers[i] : null);
            m_Parameters.Complete(value?.Defaults ?? []);
        }
    }

    /// <summary>
    /// Told of each animator whose parameters may lose the values last set: as they go back to their defaults, and as
    /// it stops running, since showing it again may then put them back before it runs or is asked. While an animator
    /// runs and is not told of, each of its parameters keeps the value last set. One hook for all, so that no animator
    /// grows.
    /// </summary>
    public static Action<Animator>? ParametersMayReset { get; set; }

    /// <summary>0 holds time, events and timed exits.</summary>
    public float Speed { get; set; } = 1f;

    public override IEnumerable<AnimationClip> PlayableClips => Controller?.Clips ?? [];

    internal Parameters Parameters
    {
        get
        {
            RestartIfShownAgain();
            return m_Parameters;
        }
    }

    /// <summary>The id of a state or parameter name; the same in every run.</summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>Asks for a state. Without a time, asking for the running one changes nothing. An unknown name is ignored.</summary>
    /// <param name="layer">-1 for the first layer that has it.</param>
    public void Play(string state, int layer = -1, float? normalizedTime = null) => Play(Hash(state), layer, normalizedTime);

    public void Play(int stateHash, int layer = -1, float? normalizedTime = null)
    {
        RestartIfShownAgain();
        for (int i = 0; i < m_Layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && m_Layers[i].Request(stateHash, normalizedTime))
                return;
        }
    }

    public bool HasState(string name) => Controller?.States.Any(state => state.Name == name) ?? false;

    public AnimatorStateInfo CurrentState(int layer = 0)
    {
        RestartIfShownAgain();
        return layer < m_Layers.Length ? m_Layers[layer].Info : default;
    }

    /// <summary>A trigger stays set until a transition uses it up.</summary>
    public void SetTrigger(int id) => Parameters.SetTrigger(id, true);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int id) => Parameters.SetTrigger(id, false);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    /// <summary>False also withdraws a trigger of that name.</summary>
    public void SetBool(int id, bool value)
    {
        SetFloat(id, value ? 1f : 0f);
        if (!value)
            ResetTrigger(id);
    }

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public bool GetBool(int id) => GetFloat(id) != 0f || Parameters.IsTriggered(id);

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetFloat(int id, float value) => Parameters.Set(id, value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public float GetFloat(int id) => Parameters.Get(id);

    public float GetFloat(string name) => GetFloat(Hash(name));

    /// <summary>
    /// Has the frames of the named clips painted ahead of the art merely asked for in advance, so that they are ready when
    /// the clips first play; clips that the controller does not have are passed over.
    /// </summary>
    public void PrepareArt(IEnumerable<string> clips)
    {
        foreach (Sprite frame in ArtOf(clips))
            Graphics.Prepare(frame, urgent: true);
    }

    /// <summary>The frames of the flip-books that the named clips show, clip by clip in the order given.</summary>
    internal IEnumerable<Sprite> ArtOf(IEnumerable<string> clips) =>
        clips.SelectMany(name => Controller?.FindClip(name)?.FlipbookFrames ?? []);

    /// <summary>Runs an animation pass now, callbacks included; 0 seconds only carries out what was asked for.</summary>
    public void Advance(float seconds)
    {
        RestartIfShownAgain();
        for (int i = 0, showing = m_Showing; i < m_Layers.Length && IsStill(showing); i++)
            m_Layers[i].Advance(seconds * Speed);
    }

    protected override void OnActivated()
    {
        RestartIfShownAgain();
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        if (!SceneObject.ActiveInHierarchy)
            Restart();
        else
            ParametersMayReset?.Invoke(this);
    }

    /// <summary>False once a callback has hidden the object, even if it was shown again at once.</summary>
    internal bool IsStill(int showing) => SceneObject.ActiveInHierarchy && SceneObject.Showings == showing;

    // Most states have no scripts, or only scripts that hold nothing; they take no room in the map of each new animator.
    internal StateScript[] ScriptsOf(AnimatorState state)
    {
        if (!state.HasScripts)
            return [];
        if (state.SharedScripts is StateScript[] shared)
            return shared;
        m_Scripts ??= [];
        if (!m_Scripts.TryGetValue(state, out StateScript[]? scripts))
            m_Scripts[state] = scripts = state.CreateScripts();
        return scripts;
    }

    private protected override void OnAnimate() => Advance(Time.Delta);

    // A turn reads the animator, its object, its parameters and their arrays, its layers, each layer's playhead, the
    // playhead's channels and what each channel drives; the clips, states and tracks are shared by a kind's copies.
    internal override void ReadAhead(int step)
    {
        switch (step)
        {
            case 1:
                CacheLines.Fetch(SceneObject, 2);
                CacheLines.Fetch(m_Layers);
                CacheLines.Fetch(m_Parameters);
                break;
            case 2:
                m_Parameters.ReadAhead();
                foreach (LayerPlayer layer in m_Layers)
                    CacheLines.Fetch(layer);
                break;
            default:
                foreach (LayerPlayer layer in m_Layers)
                    layer.ReadAhead(step);
                break;
        }
    }

    private protected override void Pose()
    {
        for (int i = 0; i < m_Layers.Length; i++)
            m_Layers[i].Preview();
    }

    private void AddPlayers(int count)
    {
        var players = new LayerPlayer[count];
        m_Layers.CopyTo(players);
        for (int i = m_Layers.Length; i < count; i++)
            players[i] = new LayerPlayer(this, i);
        m_Layers = players;
    }

    private void RestartIfShownAgain()
    {
        if (m_Showing == SceneObject.Showings)
            return;

        m_Showing = SceneObject.Showings;
        Restart();
    }

    private void Restart()
    {
        ParametersMayReset?.Invoke(this);
        m_Parameters.Reset(Controller?.Defaults ?? []);
        foreach (LayerPlayer layer in m_Layers)
            layer.Restart();
    }
}
