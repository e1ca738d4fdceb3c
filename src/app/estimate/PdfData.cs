namespace Korvela;

/// <summary>An estimate in ready-made texts, as the backend lays it out for a PDF or a mail.</summary>
public sealed class PdfData
{
    public string title = "Расчет материалов";
    public string city = "";
    public PdfRoomData room = new();
    public PdfMaterialsData materials = new();
}

public sealed class PdfRoomData
{
    public string title = "Параметры помещения";
    public string width = "", length = "", heigh = "", doors = "", windows = "";
}

public sealed class PdfMaterialsData
{
    public string title = "Необходимое количество материалов";
    public string[] headers = ["Поверхность", "Материал", "Кол-во", "Цена, 1 шт", "Цена"];
    public List<PdfLine> lines = [];
    public string total = "Итого:";
    public string sum = "";
}

public sealed class PdfLine
{
    /// <summary>One text under each of the headers.</summary>
    public string[] line = [];
}
