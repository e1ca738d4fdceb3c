namespace Korvela;

/// <summary>A list cell that shows one record. Its template binds its button to <see cref="Click"/>.</summary>
public class BasicCellUI<T> : ImprovedBehaviour
{
    /// <summary>What a tap does; the screen that makes the cell appends the steps.</summary>
    public Coroutaction OnClick = new();

    public virtual void Click() => StartRoutine(OnClick.Routine());

    /// <summary>Fills the cell. One that has to wait for a download goes on in a routine or a task of its own.</summary>
    public virtual void InitCell(T data) { }

    protected void RefreshLayout() => this.RefreshLayoutAtEndOfFrame();
}

/// <summary>The common type of the cells that show catalogue entries.</summary>
public class LoadedDataCellUI : BasicCellUI<LoadedData>;
