using Volkara.Platform.Audio;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

public sealed partial class SoundManager
{
    /// <summary>
    /// The clip cache: clips by name, ranked by how recently they were asked for. Beyond the cache size the
    /// least recently asked-for clips that no channel holds and that are not loading are unloaded.
    /// </summary>
    public sealed class ClipManager
    {
        private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
        private readonly LinkedList<Clip> _rankedClips = new();
        private readonly ClipLibrary _library;
        private readonly ILog _log;
        private readonly int _cacheSize;
        private readonly string _rootPath;

        public ClipManager(ClipLibrary library, ILog log, string rootPath, int cacheSize)
        {
            _library = library;
            _log = log;
            _cacheSize = cacheSize;
            _rootPath = string.IsNullOrEmpty(rootPath) || rootPath.EndsWith('/') ? rootPath ?? "" : rootPath + "/";
        }

        public int Count => _clips.Count;

        /// <summary>Most recently asked for first.</summary>
        public IEnumerable<string> RankedNames => _rankedClips.Select(clip => clip.Name);

        public Clip? Find(string name) => _clips.GetValueOrDefault(name);

        public Clip Load(string name)
        {
            if (_clips.TryGetValue(name, out var cached))
            {
                _rankedClips.Remove(cached.ListNode!);
                _rankedClips.AddFirst(cached.ListNode!);
                return cached;
            }
            var clip = new Clip(name, _library.Request(_rootPath + name));
            clip.ListNode = _rankedClips.AddFirst(clip);
            _clips.Add(name, clip);
            // A clip that is already made is ready at once, so an effect asked for now plays in this frame.
            clip.Step(_log);
            return clip;
        }

        public void Step()
        {
            foreach (var clip in _rankedClips)
                clip.Step(_log);
            var node = _rankedClips.Last;
            while (node != null && _rankedClips.Count > _cacheSize)
            {
                var previous = node.Previous;
                if (!node.Value.Referenced && !node.Value.Loading)
                    Unload(node.Value);
                node = previous;
            }
        }

        /// <summary>Releases one reference of the named clip and unloads it when nothing holds it and it is not loading.</summary>
        public void TryUnload(string name)
        {
            if (!_clips.TryGetValue(name, out var clip))
                return;
            clip.referenceCount = Math.Max(0, clip.referenceCount - 1);
            if (!clip.Referenced && !clip.Loading)
                Unload(clip);
        }

        public void UnloadUnused()
        {
            foreach (var clip in _clips.Values.Where(clip => !clip.Referenced && !clip.Loading).ToList())
                Unload(clip);
        }

        public float GetClipLength(string name) => _clips.TryGetValue(name, out var clip) ? clip.Length : 0f;

        public void Dispose()
        {
            foreach (var clip in _clips.Values)
                clip.Release();
            _clips.Clear();
            _rankedClips.Clear();
        }

        private void Unload(Clip clip)
        {
            _clips.Remove(clip.Name);
            _rankedClips.Remove(clip.ListNode!);
            clip.Release();
        }
    }
}
