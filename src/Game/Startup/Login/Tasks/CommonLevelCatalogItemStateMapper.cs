using System.Collections;
using ZUVoriv.Startup;

namespace ZUVoriv.PlayFabServices;

/// <summary>Gives the catalogue's items their chains of states, once catalogue and title data are both there.</summary>
public sealed class CommonLevelCatalogItemStateMapper : CommonLevelTask
{
    private bool mIsReady = true;

    public override void Init() => StartRoutine(MapCatalogItemState());

    public override bool IsReady() => mIsReady;

    private IEnumerator MapCatalogItemState()
    {
        mIsReady = false;
        while (!TitleInfo.pIsReady || CatalogManager.pCatalogItems == null)
        {
            yield return Wait.EndOfFrame;
        }

        mIsReady = true;
        CatalogManager.AttachItemStates();
    }
}
