using Hardpoint.Engine.Scene;

/// <summary>
/// Esc (or B) in the menu and the shop goes back one step: it closes the newest page opened over it (controls, quit question, look and keys), the
/// consent warning, the settings or the not-enough-coins panel, whichever is on top; with none open the shop goes back to the menu.
/// </summary>
public class MenuBackKey : Component
{
    protected override void OnFrame()
    {
        if (!BackControl.WasPressed || BackStack.TryBack()) return;
        if (Setting.instance is { IsActiveAndEnabled: true } settings)
        {
            if (settings.warning is { ActiveSelf: true } warning) warning.GetComponent<Warning>()!.OnClickNo();
            else settings.OnClickCloseBtn();
            return;
        }
        if (GunsData.instance is not { IsActiveAndEnabled: true } shop) return;
        if (shop.coinPanal is { ActiveSelf: true }) shop.CloseCoinpanal();
        else shop.OnClickBackBtn();
    }
}
