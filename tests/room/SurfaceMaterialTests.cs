/*
 * Checks how materials, paints and the floor's turn reach the shown surfaces, the room's record,
 * the saves and the undo history. Tests open a room, run the material controller's coroutines to
 * their end with Run, and compare what the renderers show with what is stored. Several close the
 * room and read the saves again, which shows that state belongs to the record and not to the
 * controller.
 */
namespace Korvela.Tests;

public sealed class SurfaceMaterialTests : RoomTest
{
    /// <summary>
    /// An eighth of a full turn, 45 degrees, the step in which boards are turned.
    /// </summary>
    const float Eighth = MathF.PI / 4;

    static RoomSurfaceObject Floor => Room.surfaces.floor;

    static float ShownTurn => Floor.MeshRenderer.Material!.GetFloat(Shaders.TurnAngle);

    [Fact]
    public void MissingMaterialsBecomeConcreteWhichCostsNothingAndIsNotStored()
    {
        var (empty, sizeless, paper) = (new LaminateMaterialInfo(), new WallpaperMaterialInfo(), Goods.Wallpaper());
        paper.m_TexDimensions = new(0.53f, 0.64f, 0);
        // The four walls get an empty material, none at all, one without a size and a complete
        // one. Only the first two fall back to the default, and only the last counts as used.
        var data = Open(Goods.Room().Walls(empty, null, sizeless, paper));
        Assert.Equal([true, true, false, false], Walls.Select(Materials.HasSurfaceDefaultMaterial));
        // The scale is in repeats per metre, so a picture 0.53 wide repeats 1 / 0.53 times, about
        // 1.89.
        Assert.Equal(new Vector2(1 / 0.53f, 1 / 0.64f),
            Walls[3].MeshRenderer.Material!.GetTextureScale(RenderMaterial.MainTexture));
        Assert.Equal([paper.ID], Materials.GetUsedMatIds());

        Walls.ForEach(wall => Run(Materials.PurifySurface(wall)));
        Close();
        Assert.Empty(MaterialCalculatorController.GetMaterialCheckSumList(data));
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.jpg", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Turns are counted in eighths. Linoleum moves by two at a time: from 2 back to 0, and from 0
    /// back to 6, as the angle wraps round instead of going negative. Applying the material again
    /// must keep the turn.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 2, 0)]
    [InlineData(4, 6, 0, 6)]
    public void LinoleumStartsAlongTheLongerSideAndTurnsByQuarters(float length, float width, int start, int turnedBack)
    {
        var (data, linoleum) = (Open(Goods.Room(length, width)), Goods.Linoleum(3));
        Run(Materials.SetMatCoroutine(Floor, linoleum));
        Assert.Equal(start * Eighth, ShownTurn, 1e-5f);
        Materials.TurnFloor(isOtherWay: true);
        Run(Materials.SetMatCoroutine(Floor, linoleum));
        Assert.Equal(turnedBack * Eighth, data.FloorAngle, 1e-5f);
    }

    [Fact]
    public void TheFloorsTurnBelongsToItsRoom()
    {
        var boards = Goods.Laminate();
        Open(Goods.Room());
        Run(Materials.SetMatCoroutine(Floor, boards));
        // Eleven turns go once round and end at 3 eighths, so wrapping is covered; odd counts
        // leave the boards diagonal.
        for (int turns = 1; turns <= 11; turns++)
        {
            Materials.TurnFloor(isOtherWay: false);
            Assert.Equal((turns % 8 * Eighth, turns % 2 == 1), (ShownTurn, boards.IsDiagonal));
        }

        Close();
        Open(Goods.Room());
        // A new room starts unturned, though the controller last turned a floor by 3 eighths; the
        // saved room brings its own turn back.
        Assert.Equal(0, ShownTurn);
        var reopened = Open(SaveController.GenerateRoomData(SaveController.LoadFromSaveSlot(0))!);
        Assert.Equal((3 * Eighth, true), (ShownTurn, ((BoardMaterialInfo)reopened.Floor!).IsDiagonal));
    }

    [Fact]
    public void UndoGivesBackEachWallsPaintAndTheFloorsTurn()
    {
        var data = Open(Goods.Dressed("Зал"));
        List<string> looks = [Look()];
        Assert.Equal(data.WallPaints[1]!.BaseColor, Walls[1].MeshRenderer.Material!.Color);
        IEnumerator[] edits =
        [
            Materials.SetMaterialOn(Floor.SelectableObject, Goods.Pvc()),
            Materials.SetPaintOn(Walls[0].SelectableObject, Goods.Paint("rose"), allWalls: true),
            Materials.SetMaterialOn(Walls[1].SelectableObject, Goods.Paintable(), allWalls: true),
            Materials.SetPaintOn(Walls[2].SelectableObject, Goods.Paint("sky")),
            Materials.SetMaterialOn(Walls[2].SelectableObject, Goods.Wallpaper()),
        ];
        foreach (var edit in edits)
        {
            Run(edit);
            // Every edit must give a look not seen before, otherwise an undo that did nothing
            // could go unnoticed.
            Assert.DoesNotContain(Look(), looks);
            looks.Add(Look());
        }
        // Six looks stand against five edits, so the last undo finds nothing left and must change
        // nothing, as the next loop starts from the first look. The same holds for the last redo.
        foreach (string look in Enumerable.Reverse(looks))
        {
            Assert.Equal(look, Look());
            UndoController.I.CallUndo();
        }
        foreach (string look in looks)
        {
            Assert.Equal(look, Look());
            UndoController.I.CallRedo();
        }

        // Joins the stored save with the turn, material ids and colours on screen, so a step that
        // restores only one side is caught.
        static string Look() => Json.Write(SaveController.LoadSaveFromPlayerPrefs()!) + ShownTurn +
            string.Concat(Walls.Select(wall => wall.SurfaceInfo.Mat!.ID + wall.MeshRenderer.Material!.Color));
    }

    [Fact]
    public void OnlyTheRoomOpenInTheEditorIsWritten()
    {
        Open(Goods.Dressed("Зал"));
        Close();
        string before = Stored();

        var preview = Goods.Dressed("Витрина");
        // Slot -1 marks a room that is not kept: neither editing nor closing it may alter the
        // current save or slot 0.
        preview.SetSaveSlot(-1);
        Open(preview);
        Run(Materials.SetMaterialOn(Walls[0].SelectableObject, Goods.Wallpaper("other"), allWalls: true));
        Close();
        Assert.Equal(before, Stored());
        Assert.Equal(0, SaveController.GetLastSaveNum());

        static string Stored() =>
            Json.Write(SaveController.LoadSaveFromPlayerPrefs()!) + Json.Write(SaveController.LoadFromSaveSlot(0)!);
    }

    [Fact]
    public void LinkedMaterialsDressARecordByTheirKinds()
    {
        var data = Goods.Room().Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 1);
        MaterialInfo[] linked = [Goods.Pvc(), Goods.Paintable(), Goods.Paint(), Goods.Baseboard(), Goods.Door()];
        // Each material finds its place in the record by its kind, and the task must be complete
        // at once. The door's material goes to the door alone, so the window's stays null.
        Assert.All(linked, mat => Assert.True(RoomMaterialsController.ApplyAnyMaterial(mat, data).IsCompletedSuccessfully));
        Assert.Equal([.. linked, null],
            [data.Floor, data.Walls[3], data.WallPaints[3], data.BaseBoard, .. data.ListRoomItemInfo.Select(Own)]);

        static MaterialInfo? Own(RoomItemInfo item) => item.MaterialInfo;
    }
}
