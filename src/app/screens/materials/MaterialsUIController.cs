namespace Korvela.Menu;

// PENDING: the materials panel. These are the two fields that the room reads from it.
public sealed class MaterialsUIController : MonoSingleton<MaterialsUIController>
{
    public SelectableObject? m_SelectedObject;
    public bool isApplyToAllWalls;
}
