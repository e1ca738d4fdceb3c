namespace Korvela.Bench;

/// <summary>
/// The resident memory that a long session leaves: from the dressed room, the detail cards of many products of every
/// kind, each kind's list scrolled to its end and back, materials applied, and the editor left and opened again.
/// </summary>
static class SessionCost
{
    const int Cards = 100, Applied = 20, Visits = 5;

    // What a flick of the list moves, in canvas units, each drawn frame.
    const float Flick = 1500;

    static readonly MaterialType[] Kinds =
    [
        MaterialType.Wallpaper, MaterialType.Laminate, MaterialType.WFP, MaterialType.Linoleum, MaterialType.Paint,
        MaterialType.Pvc, MaterialType.Baseboard, MaterialType.Door,
    ];

    // Doors go on an item that the dressed room has none of.
    static readonly MaterialType[] Worn = [.. Kinds.Except([MaterialType.Door])];

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage();
        var room = stage.OpenDressedRoom();
        // The editor as its own row measures it: the walls papered anew, and no collection.
        EditorCost.PaperAllWalls(
            stage, DataController.I.WallMaterialsData.First(product => !room.Walls.Exists(wall => wall?.ID == product.Id)));
        Drawn(stage, 10);
        double editor = Resident.Megabytes;

        var products = Kinds.ToDictionary(kind => kind, Products);
        foreach (var kind in Kinds)
            Scroll(stage, kind);
        // As many of each kind as there are, one kind after another.
        var cards = Enumerable.Range(0, products.Values.Max(list => list.Count))
            .SelectMany(i => Kinds.Where(kind => i < products[kind].Count).Select(kind => (kind, product: products[kind][i])))
            .Take(Cards).OrderBy(card => Array.IndexOf(Kinds, card.kind)).ToList();
        foreach (var (kind, product) in cards)
            ShowCard(stage, kind, product);
        for (int i = 0; i < Applied; i++)
        {
            var kind = Worn[i % Worn.Length];
            Apply(stage, kind, products[kind][^(1 + i / Worn.Length)]);
        }
        for (int i = 0; i < Visits; i++)
        {
            stage.Run(AppManager.GoToStartMenu());
            Drawn(stage, 10);
            stage.OpenEditor(SaveController.GenerateRoomData(SaveController.LoadSaveFromPlayerPrefs())!);
            Drawn(stage, 10);
        }
        double session = Resident.AfterCollection();
        // Stricter than the session's ratio to the editor's own row: the same process, and the effects off in both.
        return [("session_editor_rss_mb", editor), ("session_rss_mb", session), ("session_growth_ratio", session / editor)];
    }

    /// <summary>What the kind's list holds; of the paints, those of the colour with the most.</summary>
    static List<LoadedMaterialData> Products(MaterialType kind) => kind == MaterialType.Paint
        ? [.. PaintsOf(PaintColour()).reqMaterials]
        : DataController.I.AllMaterialData.FindAll(product => Consts.MatNameToMatType(product.OtherData.type) == kind);

    static ColorInfo PaintColour() => DataController.I.BasicColors.MaxBy(colour => PaintsOf(colour).resultAmmount)!;

    static EndlessMaterialRequester PaintsOf(ColorInfo colour) => DataController.I.PaintsByColor[colour.color];

    /// <summary>Opens the kind's list over the wall, the floor or the baseboard that wears it.</summary>
    static void OpenList(Stage stage, MaterialType kind)
    {
        MaterialsUIController.I.Hide();
        var surfaces = RoomGenerator.I.RoomObj.surfaces;
        var target = kind switch
        {
            MaterialType.Laminate or MaterialType.Linoleum or MaterialType.Pvc => surfaces.floor.SelectableObject,
            MaterialType.Baseboard => null,
            _ => surfaces.walls[0].SelectableObject,
        };
        if (target is null)
            RedactorUIController.I.OnClickAddBaseBoard();
        else
        {
            target.Select();
            RedactorUIController.I.OnClickMaterial();
        }
        stage.RunUntil(() => MaterialsUIController.I.IsActive);
        var controller = MaterialsUIController.I;
        if (kind == MaterialType.Paint)
            controller.ShowMatsByBaseColor(PaintColour());
        else if (kind != MaterialType.Baseboard)
            controller.ShowMaterials(kind);
        stage.RunUntil(() => controller.IsActive && MaterialsUI.I.List.currentRequest is { isLoadingMore: false } &&
            MaterialsUI.I.Cells.Count > 0 && !WaitScreenUI.I.m_Cover.Object.IsActive);
    }

    /// <summary>Flicks through the whole list, every page and icon drawn, and back to its top.</summary>
    static void Scroll(Stage stage, MaterialType kind)
    {
        OpenList(stage, kind);
        var list = MaterialsUI.I.List;
        var request = list.currentRequest!;
        while (list.Cells.Count < request.resultAmmount || list.m_ScrollRect.Offset < list.m_ScrollRect.MaxOffset)
        {
            list.m_ScrollRect.Offset += Flick;
            stage.Frame();
            Background.Settle(TimeSpan.FromSeconds(10));
        }
        DrawnUntil(stage, () => list.Cells.OfType<MaterialsCellUI>().All(cell => cell.Data.IsPaint || cell.Data.HasIcon));
        for (; list.m_ScrollRect.Offset > 0; stage.Frame())
            list.m_ScrollRect.Offset -= Flick;
    }

    static void ShowCard(Stage stage, MaterialType kind, LoadedMaterialData product)
    {
        if (MaterialsUI.I.List.currentRequest?.reqMaterials.Contains(product) != true)
            OpenList(stage, kind);
        var card = DetailMaterialUIController.I;
        card.Show(product);
        DrawnUntil(stage, () => card.IsActive && card.m_CurrentData == product && AllMaps(product));
        card.Hide();
    }

    static void Apply(Stage stage, MaterialType kind, LoadedMaterialData product)
    {
        OpenList(stage, kind);
        var card = DetailMaterialUIController.I;
        card.Show(product);
        DrawnUntil(stage, () => card.IsActive && card.m_CurrentData == product);
        card.AcceptMaterial();
        var room = RoomGenerator.Shown!;
        DrawnUntil(stage, () => !card.IsActive && !WaitScreenUI.I.m_Cover.Object.IsActive &&
            ((MaterialInfo?[])[room.Floor, room.BaseBoard, .. room.Walls, .. room.WallPaints]).Any(worn => worn?.ID == product.Id));
    }

    static bool AllMaps(LoadedMaterialData product) =>
        product.IsPaint || (product.Diffuse is not null &&
            (product.Normal is not null || string.IsNullOrWhiteSpace(product.OtherData.tex.tex_normal)) &&
            (product.Roughness is not null || string.IsNullOrWhiteSpace(product.OtherData.tex.tex_roughness)));

    static void Drawn(Stage stage, int frames)
    {
        Redraw.World();
        for (int i = 0; i < frames; i++)
            stage.Frame();
    }

    static void DrawnUntil(Stage stage, Func<bool> done)
    {
        for (int frames = 0; !done(); frames++)
        {
            if (frames > 100_000)
                throw new TimeoutException("The session did not get where it was going.");
            stage.Frame();
            Background.Settle(TimeSpan.FromSeconds(10));
        }
        Drawn(stage, 3);
    }
}

/// <summary>The process's resident memory, in megabytes.</summary>
static class Resident
{
    public static double Megabytes => System.Diagnostics.Process.GetCurrentProcess().WorkingSet64 / 1e6;

    public static double AfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Megabytes;
    }
}
