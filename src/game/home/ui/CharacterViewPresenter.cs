namespace Korvane.Home.UI;

public sealed class CharacterViewPresenter : UIPresenter
{
}
