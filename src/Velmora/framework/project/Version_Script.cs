using Platform;

namespace Velmora;

/// <summary>Shows the application's version text when it starts.</summary>
public class Version_Script : Component
{
    public UIText? versionText;

    protected override void Start() => SetVersion_Func();

    public void SetVersion_Func()
    {
        if (versionText != null) versionText.Text = Application_C.GetVersion_Func();
    }
}
