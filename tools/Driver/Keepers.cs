namespace WildQuarters.Driver;

/// <summary>The steps that put a keeper to work.</summary>
public static class Keepers
{
    extension(Player player)
    {
        /// <summary>Hires the first keeper on the board and sends it on a shift of its first length, in the habitat named.</summary>
        public void HireKeeperForAShiftAt(string habitat)
        {
            player.Click("PfStaffBuilding");
            player.Click("BtnHire");
            player.Click("BtnStaffList");
            player.Click("WorkCard/BtnSchedule");
            player.Click("BtnAddTime");
            player.Click("BtnManual");
            player.Wait(3);
            player.Click(habitat);
            player.Click("BtnConfirm");
            player.See("WorkCard/BtnWorking");
        }
    }
}
