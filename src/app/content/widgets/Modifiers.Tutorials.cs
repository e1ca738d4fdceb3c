namespace Korvela.Content;

public static partial class Modifiers
{
    extension(SceneObject widget)
    {
        /// <summary>No tutorial's message may lie over it.</summary>
        public SceneObject KeptClear() => widget.With(new KeptClear());
    }
}
