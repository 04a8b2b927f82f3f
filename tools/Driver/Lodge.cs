namespace WildQuarters.Driver;

/// <summary>The steps between the zoo and the keeper's lodge.</summary>
public static class Lodge
{
    extension(Player player)
    {
        /// <summary>Presses the toolbar's lodge button and waits until the lodge is ready.</summary>
        public void OpenLodge()
        {
            player.Click("UILodgeDoor/BtnLodge");
            player.WaitForLodge();
        }

        public void WaitForLodge()
        {
            player.WaitUntil("Levels.Active.Name", "Lodge", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
            player.See("UILodge/BtnGate");
        }

        /// <summary>Goes out by the lodge's gate and waits for the zoo.</summary>
        public void LeaveLodge()
        {
            player.Click("UILodge/BtnGate");
            player.WaitForZoo();
        }
    }
}
