using Volkara.Platform.Audio;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

public sealed partial class SoundManager
{
    /// <summary>One sound of the cache: loading, loaded or failed, held by the channels that play it.</summary>
    public sealed class Clip(string name, ClipRequest request)
    {
        public int referenceCount;
        public LinkedListNode<Clip>? ListNode { get; set; }

        public string Name { get; } = name;

        /// <summary>Set when the load failed; a failed clip stays in the cache and never plays.</summary>
        public Exception? Exception { get; private set; }

        public AudioClip? AudioClip { get; private set; }

        /// <summary>Seconds; 0 while not loaded.</summary>
        public float Length => AudioClip?.Length ?? 0f;

        public bool Loading => AudioClip == null && Exception == null;

        public bool Referenced => referenceCount > 0;

        internal void Step(ILog log)
        {
            if (!Loading || !request.IsDone)
                return;
            AudioClip = request.Clip;
            if (AudioClip != null)
                return;
            Exception = new InvalidOperationException("can't load asset name=" + Name);
            log.Exception(Exception);
        }

        internal void Release() => AudioClip = null;
    }
}
