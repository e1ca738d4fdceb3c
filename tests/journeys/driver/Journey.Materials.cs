namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>The product cells of the search, when it is open, or else of the materials panel.</summary>
    public List<MaterialsCellUI> Products =>
        [.. (SearchMaterialUIController.I.IsActive ? SearchMaterialUI.I.List : MaterialsUI.I.List)
            .Cells.OfType<MaterialsCellUI>()];

    /// <summary>Taps a product of the list on screen and accepts it on its card.</summary>
    public LoadedMaterialData ChooseProduct(int index = 0, bool? allWalls = null)
    {
        WaitUntil("the products", () => Products.Count > index && !IsWaiting);
        if (allWalls is { } wanted && wanted != MaterialsUIController.I.isApplyToAllWalls)
            Tap(MaterialsUI.I.m_ToggleAllWalls.Object);
        var cell = Products[index];
        Tap(cell.GO);
        Tap("Выбрать");
        Settle();
        return cell.Data;
    }
}
