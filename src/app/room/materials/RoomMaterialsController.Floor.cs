namespace Korvela;

public sealed partial class RoomMaterialsController
{
    /// <summary>The turn of the floor on screen, in radians.</summary>
    public static float CurrentFloorTurnAngle => RoomGenerator.Shown?.FloorAngle ?? 0;

    /// <summary>Turns the floor on screen, if there is one. The turn is each room's own, and stays in its record.</summary>
    public static void SetFloorAngle(float nAngle)
    {
        if (RoomGenerator.Shown is not { } room)
            return;
        room.SetFloorAngle(nAngle);
        I.TurnFloorToCurrAngle();
    }

    /// <summary>Lays the floor at the room's present turn.</summary>
    public void SetFloorMat(MaterialInfo? mat)
    {
        Data.SetFloor(Show(Surfaces.floor, mat, DefaultFloorMat));
        TurnFloorToCurrAngle();
        SaveController.SaveFloorData(Data);
    }

    /// <summary>Another covering starts straight; linoleum, with its roll along the room's longer side.</summary>
    public IEnumerator SetFloorMatCoroutine(MaterialInfo? mat)
    {
        if (mat != Data.Floor)
            Data.SetFloorAngle(mat is LinoleumMaterialInfo && Data.Width <= Data.Length ? MathF.PI / 2 : 0);
        SetFloorMat(mat);
        yield break;
    }

    /// <summary>One step: an eighth of a turn for boards, a quarter for linoleum. Other floors do not turn.</summary>
    public void TurnFloor(bool isOtherWay)
    {
        var floor = Data.Floor ?? DefaultFloorMat;
        if (floor is BoardMaterialInfo or LinoleumMaterialInfo)
        {
            int steps = floor is BoardMaterialInfo ? 8 : 4;
            float step = MathF.Tau / steps;
            SetFloorAngle(((int)MathF.Round(Data.FloorAngle / step) + (isOtherWay ? steps - 1 : 1)) % steps * step);
        }
        EventManager.SendEvent(new EventChangeMaterial(StatisticID.RotateFloorMat, floor.Type, "", 0));
        SaveController.SaveFloorData(Data);
    }

    public void TurnFloorToCurrAngle()
    {
        Surfaces.floor.MeshRenderer.OwnMaterial?.SetFloat(Shaders.TurnAngle, Data.FloorAngle);
        if (Data.Floor is BoardMaterialInfo boards)
            boards.IsDiagonal = new SurfInfo(SurfaceType.Floor, default, Data.FloorAngle).IsDiagonal;
    }
}
