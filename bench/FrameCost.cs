namespace Korvela.Bench;

/// <summary>What a frame of a turning room costs, against a single lit quad and with the default effects.</summary>
static class FrameCost
{
    const int Rounds = 5;
    const int FramesPerTurn = 48;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage();
        using var yardstick = new LitQuad(stage.Host.Gl, stage.OpenDressedRoom().Walls[0]!.GetMaterial(Vector2.One));
        List<double> quads = [], plains = [], effects = [];
        // The three take turns, so that other work on the machine weighs on them alike.
        for (int round = 0; round < Rounds; round++)
        {
            quads.Add(MeanMilliseconds(() =>
            {
                yardstick.Draw(Stage.Width, Stage.Height);
                stage.Host.Present();
                stage.Host.Gl.Finish();
            }));
            plains.Add(Turn(withEffects: false));
            effects.Add(Turn(withEffects: true));
        }
        var (quad, plain, effect) = (Stage.Median(quads), Stage.Median(plains), Stage.Median(effects));
        return [("quad_ms", quad), ("frame_ms", plain), ("effects_ms", effect), ("frame_ratio", plain / quad),
            ("effects_ratio", effect / plain)];

        double Turn(bool withEffects)
        {
            PostProcessingUIController.I.SetFx(withEffects);
            return MeanMilliseconds(() =>
            {
                CameraController.I.Drag(new Vector2(360f / FramesPerTurn, 0));
                stage.Frame();
            });
        }
    }

    static double MeanMilliseconds(Action frame) => Enumerable.Range(0, FramesPerTurn).Average(_ => Stage.Milliseconds(frame));
}
