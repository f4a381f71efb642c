namespace Orvix;

public sealed partial class SpriteSequencesAnimator
{
    /// <summary>A key frame: the sprite shown from a time on, in seconds from the start of its state.</summary>
    public struct SpriteSequence : IComparable<SpriteSequence>
    {
        [Bind] public float time;
        [Bind(Optional = true)] public Sprite sprite;

        public readonly int CompareTo(SpriteSequence other) => time.CompareTo(other.time);
    }

    /// <summary>A message sent to the animator's own object at a time of its state.</summary>
    public struct AnimationEvent
    {
        [Bind] public float time;
        [Bind] public string methodName;
    }

    /// <summary>A named run of key frames. The time of the last one is the state's duration.</summary>
    public sealed class AnimatorState : IComparable<AnimatorState>
    {
        [Bind] public string stateName;

        /// <summary>Counts only for the two idle types.</summary>
        [Bind(Optional = true)] public bool isLooped;

        /// <summary>Follows from the name, unless the template sets it.</summary>
        [Bind(Optional = true)] public ActorAniStateType stateType;

        /// <summary>An animated drawing, which supplies the key frames when the template lists none.</summary>
        [Bind(Optional = true)] public Flipbook flipbook;
        [Bind(Optional = true)] public List<SpriteSequence> spriteSequences = [];
        [Bind(Optional = true)] public List<AnimationEvent> events = [];

        private int stateNameHash;

        public float Duration => spriteSequences.Count == 0 ? 0f : spriteSequences[^1].time;

        public bool AutoTransferToNext => stateType is not (ActorAniStateType.Idle or ActorAniStateType.BornIdle);

        public int StateNameHash => stateNameHash != 0 ? stateNameHash : stateNameHash = Animator.Hash(stateName);

        private int Rank => stateType == ActorAniStateType.Undefine ? int.MaxValue : (int)stateType;

        public int CompareTo(AnimatorState other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : string.CompareOrdinal(stateName, other.stateName);

        internal Sprite SpriteAt(float time)
        {
            Sprite shown = null;
            foreach (SpriteSequence frame in spriteSequences)
            {
                if (frame.time > time)
                    break;
                shown = frame.sprite;
            }

            return shown;
        }

        internal void UnrollFlipbook()
        {
            if (stateType == ActorAniStateType.Undefine)
                stateType = AnimatorStateExtension.ToStateType(stateName);
            if (flipbook == null || spriteSequences.Count > 0)
                return;

            // Laid out once for every copy of the template that shares this state.
            IReadOnlyList<Sprite> frames = flipbook.Frames;
            var laidOut = new List<SpriteSequence>(frames.Count + 1);
            for (int i = 0; i < frames.Count; i++)
                laidOut.Add(new SpriteSequence { time = flipbook.Length * i / frames.Count, sprite = frames[i] });
            laidOut.Add(new SpriteSequence { time = flipbook.Length, sprite = frames[^1] });
            spriteSequences = laidOut;
        }
    }
}
