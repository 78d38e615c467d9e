namespace Porchlight.Render;

/// <summary>Plays an object's clips by the role that they have, so that its template decides what each looks like.</summary>
public sealed class ContentAnimator : Component
{
    /// <summary>A loop counts as being at the start of a cycle for this long.</summary>
    const float CycleStartSeconds = 0.1f;

    static readonly Wait noWait = Wait.While(static () => false);

    public List<Clip> clips = [];

    /// <summary>The role that was started last, or empty.</summary>
    public string current_clip = "";

    readonly Dictionary<string, AnimationClip> _clips = [];

    [Authored]
    ClipPlayer? player;

    public ContentAnimator() { }

    /// <summary>Gives each clip the role of its own name. Of two with one name, the later counts.</summary>
    public ContentAnimator(params IEnumerable<AnimationClip> namedByRole) =>
        clips = [.. namedByRole.GroupBy(clip => clip.Name, (role, alike) => new Clip(role, alike.Last()))];

    /// <summary>The object's own player, unless the template names another.</summary>
    public ClipPlayer anim { get => player ??= Owner.Require<ClipPlayer>(); set => player = value; }

    public void PutAnimations()
    {
        _clips.Clear();
        foreach (var entry in clips)
        {
            if (entry.clip is not { } clip)
                continue;
            _clips.Add(entry.name, clip);
            anim.AddClip(clip);
        }
    }

    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return;
        current_clip = name;
        anim.Play(clip.Name);
    }

    public Wait PlayAndWait(string name)
    {
        Play(name);
        return IsPlaying(name) ? Wait.While(() => IsPlaying(name)) : noWait;
    }

    public Wait PlayCustomAndWait(AnimationClip clip)
    {
        anim.Stop(clip.Name);
        anim.Play(clip);
        current_clip = clip.Name;
        return Wait.Seconds(clip.Length);
    }

    public void Stop(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            anim.Stop(clip.Name);
        current_clip = "";
    }

    /// <summary>Stops everything, in the first pose of the clip that was playing.</summary>
    public void StopCurrent()
    {
        anim.Rewind();
        anim.Sample();
        anim.Stop();
    }

    public void StopCurrentAnimation(string? name)
    {
        StopCurrent();
        Stop(name ?? "");
    }

    /// <summary>Lets a looping clip finish its cycle, and stops it then.</summary>
    public void Complete(string? name)
    {
        if (name is not null && _clips.TryGetValue(name, out var clip) && anim[clip.Name] is { } playback)
            StartRoutine(Completing(name, playback));
    }

    public void CompleteCurrent() => Complete(current_clip);

    public void CompleteAndPlay(string name)
    {
        if (_clips.ContainsKey(name))
            StartRoutine(PlayingWhenIdle(name));
    }

    public IEnumerator TryToStop()
    {
        anim.Rewind();
        yield return null;
        anim.Stop();
    }

    public bool IsPlaying(string name) => _clips.TryGetValue(name, out var clip) && anim.IsPlaying(clip.Name);

    public bool IsPlaying() => anim.IsPlaying();

    public ClipPlayback? GetCurrentAnimation() => anim[current_clip];

    /// <summary>The roles that the components of this object ask for.</summary>
    public List<string> GetClipNames() =>
        [.. Owner.FindAll<IAnimated>().SelectMany(animated => animated.GetAnimationNames()).Distinct().Order(StringComparer.Ordinal)];

    protected override void OnCreated() => PutAnimations();

    IEnumerator Completing(string name, ClipPlayback playback)
    {
        while (playback.Time % playback.Length > CycleStartSeconds)
            yield return null;
        playback.Time = 0;
        yield return null;
        Stop(name);
    }

    IEnumerator PlayingWhenIdle(string name)
    {
        while (IsPlaying())
            yield return null;
        anim.Play(name);
    }

    /// <summary>A clip in a role.</summary>
    public sealed class Clip(string name, AnimationClip? clip) : Asset
    {
        public string name { get; } = name;
        public AnimationClip? clip { get; } = clip;
    }
}
