using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The steps that bring animals into the first habitat.</summary>
public static class AnimalKeeping
{
    public const string FirstPen = "@0,0,8";

    extension(Player player)
    {
        public int Coins => player.Get<int>("PlayerInfo._Currency[ZC]");

        /// <summary>Places the mentor's gift, a zebra, waits out its crate and declines the photo.</summary>
        public void WelcomeFirstAnimal()
        {
            player.Click("BtnInventory");
            player.Drag("UIInventory/*Zebra*", FirstPen);
            player.Click("BtnPlace");
            player.Click("BtnAccept");
            player.Click("UIInventory/BtnClose");
            player.OpenCrate();
        }

        public void OpenCrate()
        {
            player.See("PfBubbleAnimalArrive", 300);
            player.Click("PfBubbleAnimalArrive");
            player.Click("PfUIGenericDB/BtnNo");
            player.Wait(1);
        }
    }
}
