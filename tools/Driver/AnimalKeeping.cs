namespace WildQuarters.Driver;

/// <summary>The steps that bring animals into the first habitat.</summary>
public static class AnimalKeeping
{
    public const string FirstPen = "@0,0,8";

    extension(Player player)
    {
        public int Coins => player.Balance("ZC");

        /// <summary>Places the mentor's gift, a zebra, waits out its crate and declines the photo.</summary>
        public void WelcomeFirstAnimal()
        {
            player.PlaceTheGift();
            player.Click("UIInventory/BtnClose");
            player.OpenCrate();
        }

        /// <summary>Drags the mentor's zebra out of My things into the first pen, with the name that it came with.</summary>
        public void PlaceTheGift()
        {
            player.Click("BtnInventory");
            player.Drag("UIInventory/*Zebra*", FirstPen);
            player.Click("BtnPlace");
            player.Click("BtnAccept");
        }

        /// <summary>Drags an animal out of the open store into a habitat, pays for it and closes the store.</summary>
        public void AdoptFromTheStore(string species, string place)
        {
            player.Click("UIStore/Animals");
            player.Drag($"UIStore/'{species}'", place, 1);
            player.Click("UIZooObjectTransformTool/BtnPlace");
            player.Click("BtnAccept");
            player.Click("UIStoreItemPopUp/BtnAdopt");
            player.Click("UIStore/BtnClose");
        }

        /// <summary>Drags a thing out of one of the store's Build shelves onto the zoo, pays for it and closes the store.</summary>
        public void BuildFromTheStore(string shelf, string item, string place)
        {
            player.Click("BtnStore");
            player.Click("UIStore/'Build'");
            player.Click($"UIStore/{shelf}");
            player.Drag($"UIStore/'{item}'", place, 1);
            player.Click("UIZooObjectTransformTool/BtnPlace");
            player.Click("UIStoreItemPopUp/BtnBuy");
            player.Click("UIStore/BtnClose");
        }

        /// <summary>Ends the tutorial: the guide's food speech, the trough, the first rank and the guide's farewell.</summary>
        public void FillTheTroughAndRankUp()
        {
            player.Hear("BtnNext");
            player.Click("PfBubbleFoodStorage");
            player.Hear("BtnContinue");
            player.Click("UIZuvERRankUp/BtnOK");
            player.PageThroughSlides();
            player.Hear("BtnNext");
            player.Hear("BtnContinue");
        }

        /// <summary>Pays to end the wait of an animal's crate, then opens it as <see cref="OpenCrate"/> does.</summary>
        public void HurryAndOpenCrate()
        {
            player.Click("PfBubbleSegmentSpeedUp");
            player.Click("UISpeedupDB/BtnSpeedup");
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
