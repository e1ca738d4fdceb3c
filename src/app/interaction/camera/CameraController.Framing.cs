namespace Korvela.Camera;

// Bringing one thing of the room into view, whole, within a part of the screen.
public sealed partial class CameraController
{
    // The distances tried, from the wanted one back to the greatest, and the rounds that aim the view at each.
    const int FramingSteps = 12, AimingRounds = 8;

    // A corner nearer to the eye than this is not seen whole; a larger step of an aiming round is cut to this.
    const float NearestSeen = 0.1f, AimingStep = 20;

    // The view looks a little down, as it does when the room opens, where it can; a step further back costs as much as
    // this many degrees of tilt, and a degree of looking past the thing this many.
    const float LevelPitch = 7, StepCost = 0.5f, SidewaysCost = 0.25f, OffScreenCost = 10;

    // In steps: what seeing the thing whole in one of the areas that are not preferred costs.
    const float FallbackCost = 100;

    // Where the thing is seen whole from none of the views tried, the best is nudged: at first by this many degrees, and
    // a tenth of a metre, each way.
    const float NudgeDegrees = 4, NudgeMetresPerDegree = 0.025f;
    const int NudgingRounds = 12;

    // Where the view may look besides straight at the thing: degrees aside from it, and tilts.
    static readonly float[] Sideways = [-90, -75, -60, -45, -30, -15, 15, 30, 45, 60, 75, 90], Tilts = [7, 15, 25, 35, 45, 55, 60];
    const int LevellingRounds = 8;

    VirtualCamera? view;

    /// <summary>Whether a turn of the view is under way.</summary>
    public bool IsTurning => turn is { IsDone: false };

    VirtualCamera View => view ??= GO.FindBelow<VirtualCamera>()!;

    /// <summary>
    /// Turns the view, and moves it back where it must, so that a box is seen whole within one of some areas of the screen,
    /// as far as the camera's own limits let it; the less tilted and the nearer the better. A box that is seen so already
    /// is left as it is.
    /// </summary>
    /// <param name="areas">In logical pixels from the bottom left.</param>
    /// <param name="preferred">How many of the first areas are better than the rest.</param>
    /// <param name="beside">
    /// How far around the box, in logical pixels each way, is to be seen with it: what is drawn at its edges at one size on
    /// the screen, whatever the distance.
    /// </param>
    /// <returns>Whether the view is to move.</returns>
    public bool Frame(OrientedBox box, IReadOnlyList<Rect> areas, int preferred, float seconds, Vector2 beside = default)
    {
        var (rot, wanted) = (m_Rot, m_WantedDist);
        Control();
        if (!IsTurning && areas.Take(preferred).Any(area => Overflow(box, area, beside) == 0))
            return false;
        var (best, bestRot, bestDist, bestArea, bestStep) = (float.MaxValue, rot, wanted, areas[0], 0f);
        // From the pivot, or from where the camera stands ahead of it, back to the farthest.
        float from = Math.Clamp(Math.Min(m_CamHolder.Distance, 0), -distLimitAbs, distLimitAbs);
        float towards = NormAngle(CamLookAt(box.Center).ToEuler().Y);
        foreach (var (index, area) in areas.Index())
        {
            float worse = index < preferred ? 0 : FallbackCost;
            for (int step = 0; step < FramingSteps; step++)
            {
                float distance = from + (distLimitAbs - from) * step / (FramingSteps - 1);
                var aimed = Aim(box.Center, area.Center, distance);
                if (Overflow(box, area, beside) == 0)
                    aimed = Level(box, area, beside, aimed, distance);
                Weigh(aimed, area, step + worse);
                // From the side, where the room behind the camera may be deeper.
                foreach (float yaw in Sideways)
                {
                    foreach (float pitch in Tilts)
                    {
                        var angles = new Vector3(Pitch(pitch), NormAngle(towards + yaw), 0);
                        SeenWith(new Vector2(angles.X, angles.Y), distance, box.Center);
                        Weigh(angles, area, step + worse);
                    }
                }
            }
        }
        // Seen nowhere whole on the way: it may be a little to one side.
        for (var (span, round) = (NudgeDegrees, 0); best >= 1e3f && round < NudgingRounds; round++)
        {
            var (around, distance, before) = (bestRot, bestDist, best);
            foreach (var nudge in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var angles = new Vector3(Pitch(around.X + nudge.X * span), NormAngle(around.Y + nudge.Y * span), 0);
                SeenWith(new Vector2(angles.X, angles.Y), distance + nudge.Z * span * NudgeMetresPerDegree, box.Center);
                Weigh(angles, bestArea, bestStep);
            }
            // Smaller nudges once none helps.
            span = best < before ? span : span / 2;
        }
        (m_Rot, m_WantedDist) = (rot, wanted);
        Control();
        StartTurn(Glide(rot, wanted, bestRot, bestDist, seconds));
        return true;

        void Weigh(Vector3 angles, Rect area, float step)
        {
            float overflow = Overflow(box, area, beside);
            // Where it cannot be seen whole, it is best seen on the screen at least.
            float cost = overflow > 0
                ? 1e3f + overflow + OffScreenCost * Overflow(box, new Rect(Vector2.Zero, Engine.Host.ScreenSize), beside)
                : Math.Abs(angles.X - LevelPitch) + Math.Abs(NormAngle(angles.Y - towards)) * SidewaysCost + step * StepCost;
            if (cost < best)
                // The distance that the walls let it have, so that a later turn does not move it on.
                (best, bestRot, bestDist, bestArea, bestStep) = (cost, angles, m_CamHolder.Distance, area, step);
        }
    }

    void StartTurn(IEnumerator motion)
    {
        if (IsTurning)
            turn!.Stop();
        else
            controlAfterTurn = CanControl;
        turn = CorouWaiter.StartStoppable(motion);
    }

    /// <summary>The pitch and yaw, within the pitch's limits, at which a point is seen at a place of the screen.</summary>
    Vector3 Aim(Vector3 point, Vector2 place, float distance)
    {
        var look = CamLookAt(point).ToEuler();
        var angles = new Vector2(Pitch(NormAngle(look.X)), NormAngle(look.Y));
        for (int round = 0; round < AimingRounds; round++)
        {
            var seen = SeenWith(angles, distance, point);
            var miss = place - seen;
            if (miss.Length() < 1)
                break;
            // How a degree of each moves the point on screen.
            var (byPitch, byYaw) =
                (SeenWith(angles + Vector2.UnitX, distance, point) - seen, SeenWith(angles + Vector2.UnitY, distance, point) - seen);
            float determinant = byPitch.X * byYaw.Y - byYaw.X * byPitch.Y;
            if (Math.Abs(determinant) < 1e-6f)
                break;
            var change = new Vector2(miss.X * byYaw.Y - byYaw.X * miss.Y, byPitch.X * miss.Y - miss.X * byPitch.Y) / determinant;
            change = Vector2.Clamp(change, new Vector2(-AimingStep), new Vector2(AimingStep));
            angles = new Vector2(Pitch(angles.X + change.X), NormAngle(angles.Y + change.Y));
        }
        SeenWith(angles, distance, point);
        return new Vector3(angles.X, angles.Y, 0);
    }

    /// <summary>Tilts the view from where it sees the box whole towards the level, as far as it still does.</summary>
    Vector3 Level(OrientedBox box, Rect area, Vector2 beside, Vector3 aimed, float distance)
    {
        var (seen, level) = (aimed, aimed with { X = Pitch(LevelPitch) });
        for (int round = 0; round < LevellingRounds; round++)
        {
            var between = Vector3.Lerp(seen, level, 0.5f);
            SeenWith(new Vector2(between.X, between.Y), distance, box.Center);
            if (Overflow(box, area, beside) == 0)
                seen = between;
            else
                level = between;
        }
        SeenWith(new Vector2(seen.X, seen.Y), distance, box.Center);
        return seen;
    }

    float Pitch(float angle) => Math.Clamp(angle, m_ClampX.X, m_ClampX.Y);

    /// <summary>Puts the rig at these angles and this distance, within its limits, and finds where the point is seen.</summary>
    Vector2 SeenWith(Vector2 angles, float distance, Vector3 point)
    {
        (m_Rot, m_WantedDist) = (new Vector3(angles.X, angles.Y, 0), distance);
        Control();
        var seen = CameraDriver.SeenFrom(View, point);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>Where on screen a box is seen as the rig stands; null while a corner of it is at or behind the eye.</summary>
    Rect? SeenArea(OrientedBox box)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var toCorner = new Vector3(corner % 2 * 2 - 1, corner / 2 % 2 * 2 - 1, corner / 4 * 2 - 1) * box.HalfSize;
            var seen = CameraDriver.SeenFrom(View, box.Center + box.Rotation.Turn(toCorner));
            if (seen.Z < NearestSeen)
                return null;
            (least, most) = (Vector2.Min(least, new(seen.X, seen.Y)), Vector2.Max(most, new(seen.X, seen.Y)));
        }
        return Rect.Between(least, most);
    }

    /// <summary>
    /// How far, in pixels, the box as the rig now stands, with what is drawn around it, reaches out of the area; a great
    /// deal when it is behind.
    /// </summary>
    float Overflow(OrientedBox box, Rect area, Vector2 beside)
    {
        if (SeenArea(box) is not { } drawn)
            return 1e6f;
        var seen = Rect.Between(drawn.Min - beside, drawn.Max + beside);
        var (under, over) = (Vector2.Max(Vector2.Zero, area.Min - seen.Min), Vector2.Max(Vector2.Zero, seen.Max - area.Max));
        return under.X + under.Y + over.X + over.Y;
    }

    IEnumerator Glide(Vector3 fromRot, float fromDist, Vector3 toRot, float toDist, float duration)
    {
        CanControl = false;
        var (from, to) = (Rotations.Euler(fromRot), Rotations.Euler(toRot));
        for (float passed = 0; passed < duration;)
        {
            yield return null;
            passed += TimeManager.DeltaTime;
            float done = Curve.EaseInOut.Evaluate(Math.Min(passed / duration, 1));
            var angles = Quaternion.Lerp(from, to, done).ToEuler();
            (m_Rot, m_WantedDist) = (new Vector3(NormAngle(angles.X), NormAngle(angles.Y), 0), fromDist + (toDist - fromDist) * done);
        }
        (m_Rot, m_WantedDist) = (toRot, toDist);
        Control();
        CanControl = controlAfterTurn;
    }
}
