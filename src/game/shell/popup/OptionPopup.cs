/*
 * Gives the option widgets to whoever wires them and adds no behaviour of its own to Popup: the
 * properties return null until BindContent has run, so the wiring has to come after it.
 */
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>The options: the sound switches and the links; Home wires them.</summary>
public sealed class OptionPopup : Popup
{
    private Toggle? _seToggle;
    private Toggle? _bgmToggle;
    private UIBasicButton? _appPageButton;
    private UIBasicButton? _privacyButton;
    private UIBasicButton? _licenseButton;

    public Toggle? SeToggle => _seToggle;

    public Toggle? BgmToggle => _bgmToggle;

    public UIBasicButton? AppPageButton => _appPageButton;

    public UIBasicButton? PrivacyButton => _privacyButton;

    public UIBasicButton? LicenseButton => _licenseButton;

    /// <summary>
    /// Replaces all five references at once; subscriptions made on earlier widgets are not carried
    /// over.
    /// </summary>
    internal void BindContent(Toggle seToggle, Toggle bgmToggle, UIBasicButton appPageButton, UIBasicButton privacyButton, UIBasicButton licenseButton)
    {
        _seToggle = seToggle;
        _bgmToggle = bgmToggle;
        _appPageButton = appPageButton;
        _privacyButton = privacyButton;
        _licenseButton = licenseButton;
    }
}
