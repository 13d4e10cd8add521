namespace NearMiss.Game;

// The garage's showroom: browsing the fifteen cars, buying one, choosing one for the race.
public partial class MenuScript
{
    /// <summary>
    /// A drawer's buy acts on the car on show, so while one is open the car stays: a swipe then browses
    /// nothing, as the hidden arrows would not.
    /// </summary>
    internal bool DrawerOpen => (customizeDrawer != null && customizeDrawer.activeInHierarchy) || (upgradeDrawer != null && upgradeDrawer.activeInHierarchy);

    public void NextCarButton() => Browse(carcounter == CarCatalogue.Count ? 1 : carcounter + 1);

    public void PreviousCarButton() => Browse(carcounter == 1 ? CarCatalogue.Count : carcounter - 1);

    private void Browse(int next)
    {
        // A new car is shown in the paint view.
        spoiler = hood = rim = neon = false;
        color = true;
        carcounter = next;
        for (int i = 1; i < cars.Length; i++) Show(cars[i], false);
        CarsIterator();
        Show(CarSlot(carcounter), true);
        RefreshStatBars();
        HideUpgradeOffer();
    }

    /// <summary>Name, price and lock display of the car on show.</summary>
    public void CarsIterator()
    {
        var car = CarCatalogue.Find(carcounter);
        if (car == null) return;
        if (carNameLabel != null) carNameLabel.text = car.name;
        bool owned = car.number == 1 || ProgressFlags.IsSet(car.ownershipFlag);
        if (carPriceLabel != null) carPriceLabel.text = owned ? "" : car.priceText;
        Interactable(selectBtn, owned);
        Interactable(upgradeBtn, owned);
        Interactable(customizeBtn, owned);
        Show(tick, owned);
        Show(lockSprite, !owned);
        Show(unlockButton, !owned);
        Show(carPrice, !owned);
    }

    /// <summary>Buys the car on show. Its buy button only shows while the car is not owned.</summary>
    public void UnlockCarButton()
    {
        if (carcounter == 1) return;
        var car = CarCatalogue.Find(carcounter);
        if (car == null) return;
        int balance = Balance;
        if (balance < car.price)
        {
            PurchaseCashBtn(2);
            return;
        }
        PlayerPrefs.SetInt(ProgressKeys.Currency, balance - car.price);
        PlayerPrefs.SetInt(car.ownershipFlag, 1);
        CarsIterator();
    }

    /// <summary>The car on show races next. Its select button only works while the car is owned.</summary>
    public void SelectCarButton()
    {
        Show(carSelectionCamera, false);
        selectedCar = carcounter - 1;
        PlayerPrefs.SetInt(ProgressKeys.LastSelectedCar, selectedCar);
        Show(mainCanvas, true);
        Show(gameTypePanel, true);
        Show(garageCanvas, false);
        Show(mainMenuPanel, false);
    }
}
