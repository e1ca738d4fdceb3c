/*
 * Shows the window models, marks the one in use and passes a choice on to the controller. The
 * layout fills m_Models, and the controller calls ShowModels at each opening.
 */
namespace Korvela.Menu.Visual;

public sealed class WindowChangeUI : MenuUI<WindowChangeUI, WindowChangeUIController>
{
    /// <summary>By the model's name.</summary>
    public readonly Dictionary<string, (UiButton Button, UiImage Picture)> m_Models = [];

    public SceneObject m_List = null!;

    public void Show() => Controller.Show();

    public void Hide() => Controller.Hide();

    public void RequestChangeToType(string type)
    {
        // A choice made in the panel can be undone, unlike one made through the controller's
        // overload that takes a target.
        Controller.RequestChangeToType(type, shouldLogIntoUndo: true);
        TutorialEvent.Post("windowModelClicked");
    }

    /// <summary>Marks the present model. The pictures are drawn when they are first needed.</summary>
    public void ShowModels(string? present)
    {
        foreach (var (name, (button, picture)) in m_Models)
        {
            // With null no model is marked.
            button.IsSelected = name == present;
            if (picture.Texture is null)
                Draw(picture, name).Forget();
        }

        // The loop does not wait for the drawing, so the panel can open before its pictures are
        // ready.
        async Task Draw(UiImage picture, string name) =>
            picture.Texture = await ModelPicture.Of(Controller.PrototypeByName[name].GO, yaw: 172, pitch: 4);
    }
}
