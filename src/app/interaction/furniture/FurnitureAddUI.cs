/*
 * Passes the user's actions in the furniture panel to FurnitureUIController, which empties and
 * refills listRoot through Clear and AddCell; cellPrototype must be set before the first AddCell.
 */
namespace Korvela.Menu.Visual;

public sealed class FurnitureAddUI : MenuUI<FurnitureAddUI, FurnitureUIController>
{
    public SceneObject listRoot = null!, listView = null!;
    public Func<FurnitureData, SceneObject> cellPrototype = null!;

    public void Show() => Controller.Show();

    public void Hide() => Controller.Hide();

    public void RequestFurniture(string name) => Controller.AddFurniture(name);

    public void AddCell(FurnitureData prototype) => listRoot.AddChild(cellPrototype(prototype).Named(prototype.m_NameReadable));

    public void Clear() => listRoot.DestroyChildren();
}
