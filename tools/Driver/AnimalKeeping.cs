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

        /// <summary>
        /// Drags the view, wherever it was left, until the first pen lies within an eighth of the screen of its middle: within
        /// a quarter it could still lie under My things, which opens over the left of the screen, and a drop there places
        /// nothing. A drag that lands on a building moves no view, so the child drags again.
        /// </summary>
        public void CentreTheFirstPen()
        {
            for (int look = 0; look < 4 && !IsNearTheMiddle(player, FirstPen); look++)
            {
                player.LookAt(0, 8);
            }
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

        /// <summary>Builds a small pen from the store, waits for it and gives it savanna land and the name it offers.</summary>
        public void BuildASavannaPen(string place)
        {
            player.BuildFromTheStore("'Habitats'", "Small Pen", place);
            player.See("PfBubbleHabitat", 300);
            player.Click("PfBubbleHabitat");
            player.Click("PfUIBiomeSelection/Savanna");
            player.Click("PfUIBiomeSelection/BtnAccept");
            player.Click("BtnAccept");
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

    private static bool IsNearTheMiddle(Player player, string point)
    {
        float[] at = PhotoRound.Numbers(player.Do($"where {point}"));
        float[] size = PhotoRound.Numbers(player.ScreenSize);
        return Math.Abs(at[0] - (size[0] / 2)) < size[0] / 8 && Math.Abs(at[1] - (size[1] / 2)) < size[1] / 8;
    }
}
