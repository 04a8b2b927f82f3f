namespace WildQuarters.Driver;

/// <summary>The steps that put a keeper to work.</summary>
public static class Keepers
{
    extension(Player player)
    {
        /// <summary>Hires the first keeper on the board and sends it on a shift of its first length, at a place of the world.</summary>
        public void HireKeeperForAShiftAt(string place)
        {
            player.Click("PfStaffBuilding");
            player.Click("BtnHire");
            player.Click("BtnStaffList");
            player.Click("WorkCard/BtnSchedule");
            player.Click("BtnAddTime");
            player.Click("BtnManual");
            player.Wait(3);
            player.Click(place);
            player.Click("BtnConfirm");
            player.See("WorkCard/BtnWorking");
        }
    }
}
