namespace Korvela.Menu;

public enum TopOrBottom { Unknown, Top, Bottom }

public enum PointerDirection { Unknown, Top, TopRight, Right, DownRight, Down, DownLeft, Left, TopLeft }

/// <summary>A message at an edge of the screen, about a widget that is seen through a hole in the darkening.</summary>
public sealed class TutorialScriptPoint
{
    public UiRect? hole;
    public string messageText = "";
    public TopOrBottom messagePos = TopOrBottom.Top;
    public UiRect? pointerTarget;
    public PointerDirection pointerDirection = PointerDirection.TopRight;
    public PointerDirection pointerRelPos;
    public Action? actionRequired;
}
