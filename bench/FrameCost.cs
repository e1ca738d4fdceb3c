using System.Diagnostics;

namespace Korvela.Bench;

/// <summary>What a frame of a turning room costs, against a single lit quad and with the default effects.</summary>
static class FrameCost
{
    const int Rounds = 5;
    const int FramesPerTurn = 48;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage();
        using var yardstick = new LitQuad(stage.Gl, stage.OpenDressedRoom());
        List<double> quad = [], plain = [], effects = [];
        // The three take turns, so that other work on the machine weighs on them alike.
        for (int round = 0; round < Rounds; round++)
        {
            quad.Add(MeanMilliseconds(() => stage.Present(() => yardstick.Draw(Stage.Width, Stage.Height))));
            plain.Add(Turn(withEffects: false));
            effects.Add(Turn(withEffects: true));
        }
        return
        [
            ("quad_ms", Median(quad)), ("frame_ms", Median(plain)), ("effects_ms", Median(effects)),
            ("frame_ratio", Median(plain) / Median(quad)), ("effects_ratio", Median(effects) / Median(plain)),
        ];

        double Turn(bool withEffects)
        {
            stage.SetEffects(withEffects);
            return MeanMilliseconds(() =>
            {
                CameraController.I.Drag(new Vector2(360f / FramesPerTurn, 0));
                stage.Frame();
            });
        }
    }

    static double MeanMilliseconds(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerTurn; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / FramesPerTurn;
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
