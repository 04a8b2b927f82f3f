using ZUVoriv.Login;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>
/// The family accounts' login in this game. A child's token becomes the product's token, so the zoo's own login, which
/// tries that token first, opens the child's own zoo; the game is always entered through that login.
/// </summary>
public sealed class FamilyLoginManager : LoginManager
{
    public override void GoToGame()
    {
        CancelGoToGame();
        ResourceManager.LoadLevel(_FirstTimeUserStartLevel.Length > 0 ? _FirstTimeUserStartLevel : _StartLevel);
    }
}
