namespace Korvane.Shell;

/// <summary>The licences of what the game is built with; its content is the layout's.</summary>
public sealed class LicensePopup : Popup
{
}
