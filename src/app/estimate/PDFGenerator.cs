/*
 * Sends an estimate to the backend as JSON in a GET query and shares the PDF that comes back.
 * LoadPdf starts LoadPdfRoutine, which holds the wait screen up during the call and checks the
 * answer. Deliver then writes the bytes under a free name and shares the file. The Describe
 * methods turn the room and its lines into the texts that the JSON carries.
 */
namespace Korvela;

/// <summary>Has the backend make a document of an estimate, and hands it to the user.</summary>
public static class PDFGenerator
{
    const string Subject = "Кварен - расчет материалов";

    /// <summary>The user's documents folder, where the user looks for it; the data folder on a machine without one.</summary>
    public static string Folder => Engine.Host.DocumentsFolder ?? Engine.Host.DataFolder;

    /// <summary>The first name that no file has yet, so that an estimate never replaces an earlier one.</summary>
    public static string FreePath(string folder) => Enumerable.Range(1, int.MaxValue)
        .Select(copy => Path.Combine(folder, copy == 1 ? $"{Subject}.pdf" : $"{Subject} ({copy}).pdf"))
        .First(path => !File.Exists(path));

    public static string ConvertToJson(RoomMaterialsInfo info) => Json.Write(Describe(info));

    /// <summary>
    /// Returns nothing to wait for, so the caller does not learn how the request ended.
    /// </summary>
    public static void LoadPdf(RoomMaterialsInfo info) => CorouWaiter.Start(LoadPdfRoutine(info));

    /// <summary>
    /// Of roomDimensions, X is the length, Y the height and Z the width. The sum is taken as given
    /// and not added up again, so it has to match the materials passed with it.
    /// </summary>
    public static PdfData Describe(RoomMaterialsInfo info) => new()
    {
        city = CityChooseScreenUIController.CurrCity,
        room = new()
        {
            width = Numbers.Text($"Ширина: {info.roomDimensions.Z:F2} м"),
            length = Numbers.Text($"Длина: {info.roomDimensions.X:F2} м"),
            heigh = Numbers.Text($"Высота: {info.roomDimensions.Y:F2} м"),
            doors = $"Двери: {info.doors} шт",
            windows = $"Окна: {info.windows} шт",
        },
        materials = new() { lines = [.. info.materials.Select(Describe)], sum = info.sum },
    };

    /// <summary>
    /// The five texts stand in the order of PdfMaterialsData.headers; change one and the other must
    /// follow.
    /// </summary>
    static PdfLine Describe(MaterialCheckSum item)
    {
        // Wallpaper goes by its name alone, without the collection. The comparison is with the
        // shown name of the type, so rewording that name would end the exception.
        string name = item.type == "Обои" ? item.name : $"{item.collection} {item.name}";
        string material = $"{item.type} {item.manufacturer_company} {name}<br>{item.size}";
        return new() { line = [item.surf, material, item.count, item.costItemStr, item.costTotalStr] };
    }

    static IEnumerator LoadPdfRoutine(RoomMaterialsInfo info)
    {
        EventManager.SendEvent(new EventButtonPress(StatisticID.SavePdf));
        WaitScreenUIController.I.SetWaitScreen(true, false);
        // The call is disposed when the routine ends, after Deliver has used its bytes.
        using var call = HttpCall.Get($"{Consts.PdfGeneratorUri}?query={QueryText.Parameter(ConvertToJson(info))}");
        WaitScreenUIController.I.SetWaitingReason(call, "Подготовка PDF");
        yield return call;
        // Lowered before the answer is judged, so that success and failure both leave the screen
        // free.
        WaitScreenUIController.I.SetWaitScreen(false, false);
        // A call may end without an error and still bring something other than a document, so the
        // first five bytes must be a PDF's signature before anything is written.
        if (call.Error is null && call.Bytes.AsSpan().StartsWith("%PDF-"u8))
            Deliver(call.Bytes);
        else
            Log.Warning("The estimate's PDF did not arrive: " + (call.Error ?? "the answer is something else"));
    }

    static void Deliver(byte[] document)
    {
        try
        {
            // Sharing takes a path, so the file has to be written first. Only failures that
            // Files.IsFailure recognises become a message; other exceptions pass through.
            string path = FreePath(Folder);
            Files.WriteBytes(path, document);
            Device.ShareFile(path);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning("The estimate's PDF cannot be written: " + exception.Message);
            MessageBoxUIController.I.ShowMessage(3, DiskFailureText.Of("Не удалось сохранить PDF", exception, Folder));
        }
    }
}
