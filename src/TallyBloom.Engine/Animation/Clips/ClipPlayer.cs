/*
 * Plays clips on numbered layers, one playback to a layer. Play fills a layer and poses its first
 * frame; OnUpdate then advances and poses the layers in rising order, so a later one overwrites
 * what it shares with an earlier one. A clip that ends goes through Finish, which may start its
 * successor.
 */
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Animation.Clips;

/// <summary>
/// Poses the nodes under it from the clips that its template gives it. Clips on different layers play together.
/// </summary>
public abstract class ClipPlayer : Component
{
    private readonly Dictionary<Track, Bone> _bones = new(ReferenceEqualityComparer.Instance);
    private readonly OrderedDictionary<string, Clip> _clips = [];
    private readonly List<Playback?> _layers = [];

    internal void SetClip(Clip clip) => _clips[clip.Name] = clip;

    protected override void OnEnable()
    {
        if (_clips.Values.FirstOrDefault(clip => clip.PlaysOnEnable) is { } idle) Play(0, idle.Name);
    }

    protected internal override void OnUpdate(float seconds)
    {
        for (var layer = 0; layer < _layers.Count; layer++)
        {
            if (_layers[layer] is not { } playback) continue;

            var clip = playback.Clip;
            playback.Time += seconds;
            // Carries the excess over: 1.1 seconds into a one-second loop poses at 0.1. Length 0
            // is kept out, since its remainder is NaN.
            if (playback.Loops && clip.Length > 0) playback.Time %= clip.Length;
            Pose(clip, playback.Time);
            if (!playback.Loops && playback.Time >= clip.Length - Job.Slack) Finish(layer, clip);
        }
    }

    private protected void Play(int layer, string name, bool? loop = null)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Error($"[{GetType().Name}] {Node.Path} has no clip named {name}.");
            return;
        }

        // The bones are kept from then on, so clips must be set before the first Play; a track
        // without a bone is skipped by Pose.
        if (_bones.Count == 0) FindBones();
        while (_layers.Count <= layer) _layers.Add(null);
        _layers[layer] = new Playback(clip, loop ?? clip.Loops);
        Pose(clip, 0);
    }

    /// <summary>For every clip at once, so that the rest pose is taken before any of them has moved a node.</summary>
    private void FindBones()
    {
        foreach (var track in _clips.Values.SelectMany(clip => clip.Tracks))
            if ((track.Target is null ? Node : Node.Find(track.Target)) is { } node)
                _bones[track] = new Bone(node, node.Position, node.Rotation);
    }

    private void Finish(int layer, Clip clip)
    {
        // The last step can stop just short of the end or pass it, so the final pose is set
        // exactly.
        Pose(clip, clip.Length);
        // Emptied first, because Next or the handler may fill this layer again. The handler runs
        // last, so a clip that it plays here replaces Next.
        _layers[layer] = null;
        if (clip.Next is not null) Play(layer, clip.Next);
        if (clip.EndHandler is not null) Handlers.Invoke(Node, clip.EndHandler);
    }

    private void Pose(Clip clip, float time)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
            if (_bones.TryGetValue(clip.Tracks[i], out var bone)) bone.Set(clip.Tracks[i].Property, clip.Tracks[i].ValueAt(time));
    }

    private sealed record Playback(Clip Clip, bool Loops)
    {
        public float Time { get; set; }
    }
}
