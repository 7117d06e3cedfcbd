public sealed partial class InputBlocker
{
    /// <summary>One hold on the input block; releasing (or disposing) it gives that hold back once.</summary>
    public sealed class Token : IDisposable
    {
        private readonly InputBlocker _blocker;

        internal Token(InputBlocker blocker, bool withLoading)
        {
            _blocker = blocker;
            this.withLoading = withLoading;
        }

        public bool disposed { get; private set; }

        /// <summary>Whether this hold also shows the loading indicator.</summary>
        public bool withLoading { get; }

        public void Release()
        {
            if (disposed)
            {
                _blocker._log?.Warning("already disposed");
                return;
            }
            disposed = true;
            _blocker.Release(this);
        }

        public void Dispose() => Release();
    }
}
