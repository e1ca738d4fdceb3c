namespace MyTools;

/// <summary>Shows the internet time in a label.</summary>
public sealed class TestInternetTime : MonoValidate
{
    public UiLabel? m_Text;

    protected override void OnValidate() => ValidateGetComponentInChildren(ref m_Text);

    protected override void OnStart() => ShowTime().Forget();

    async Task ShowTime()
    {
        if (!m_Text.IsPresent())
            return;
        m_Text.Text = "getting internet time...";
        try
        {
            var now = await InternetTime.GetUtcNowAsync();
            if (this.IsPresent() && m_Text.IsPresent())
                m_Text.Text = now.ToString();
        }
        catch (Exception exception) when (exception is HttpRequestException or FormatException)
        {
            Log.Warning(exception.Message);
        }
    }
}
