using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>
/// Lays the occlusion over the scene and does the temporal anti-aliasing. While things change, each frame is mixed into the last
/// picture, moved to where the camera now sees it and clamped to the present colours. Once they rest, a few more frames are
/// simply averaged, and then no more are asked for.
/// </summary>
sealed class ResolvePass(GL gl, GlPrograms programs)
{
    const int Samples = 8;
    const float ShareWhileChanging = 0.2f;
    // How long colours that keep changing, as a blinking surface's do, must rest before the frames are averaged.
    const double SettleSeconds = 0.5;

    RenderTarget current = new(gl);
    RenderTarget previous = new(gl);
    Viewpoint? previousView;
    long worldVersion;
    int restingFrames;
    int sample;

    /// <summary>From 0 to 1 over the frames that are averaged.</summary>
    public float Phase => (float)sample / Samples;

    /// <summary>Where in its pixel the next frame is sampled: eight places, no two in one row or column.</summary>
    public Vector2 Jitter => new Vector2(sample * 3 % Samples + 0.5f, sample + 0.5f) / Samples - new Vector2(0.5f);

    /// <summary>Has the next frame sampled where the last one was, for a scene of which only a part is drawn again.</summary>
    public void Repeat()
    {
        if (previousView is not null)
            sample = (sample + Samples - 1) % Samples;
    }

    /// <param name="onlyColours">
    /// Whether what changed since the last frame is only the colours of some materials: then the averaging waits until they
    /// rest, so that a slow blink costs one frame a step rather than a run of them.
    /// </param>
    public RenderTarget Draw(RenderTarget scene, uint? occlusion, Viewpoint view, bool temporal, bool onlyColours)
    {
        (current, previous) = (previous, current);
        bool continues = temporal && previousView?.Size == view.Size;
        restingFrames = continues && worldVersion == Redraw.WorldVersion ? restingFrames + 1 : 0;
        current.Bind(view.Size);
        // Written out, so that a frame joins no strings.
        var program = programs.ForScreen("resolve.frag", (occlusion is null, continues) switch
        {
            (true, false) => "",
            (true, true) => "TEMPORAL",
            (false, false) => "OCCLUSION ",
            (false, true) => "OCCLUSION TEMPORAL",
        });
        program.SetTexture("scene", 0, scene.Color);
        program.SetTexture("occlusion", 1, occlusion ?? 0);
        if (continues)
        {
            Matrix4x4.Invert(view.WorldToClip(), out var clipToWorld);
            program.SetTexture("depthMap", 2, scene.Depth);
            program.SetTexture("history", 3, previous.Color);
            program.Set("reprojection", restingFrames > 0 ? Matrix4x4.Identity : clipToWorld * previousView!.Value.WorldToClip());
            program.Set("pixel", view.Pixel);
            program.Set("share", restingFrames > 0 ? 1f / (restingFrames + 1) : ShareWhileChanging);
            program.Set("slack", restingFrames > 0 ? 1 : 0);
        }
        programs.FillTarget();

        previousView = temporal ? view : null;
        sample = temporal ? (sample + 1) % Samples : 0;
        if (temporal && restingFrames < Samples)
            Redraw.WorldAt(Clock.RealTime + (restingFrames == 0 && onlyColours ? SettleSeconds : 0));
        worldVersion = Redraw.WorldVersion;
        return current;
    }

    public void Release()
    {
        current.Release();
        previous.Release();
        previousView = null;
    }
}
