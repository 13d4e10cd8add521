namespace NearMiss.Game;

// Moving between the main, garage and cash screens, and the dialogs of the main screen.
public partial class MenuScript
{
    public const float SpeedBarFull = 420f;
    public const float HandlingBarFull = 20f;
    public const float BrakeBarFull = 10000f;

    public void PlayGameButton() => HostAd("ShowLeftAD");

    public void GarageButton()
    {
        Show(garageCanvas, true);
        Show(mainCanvas, false);
        CarsIterator();
        Show(carSelectionCamera, true);
        Show(CarSlot(carcounter), true);
        RefreshStatBars();
        HostAd("ShowShopAD");
    }

    public void GarageBacktoMainButton()
    {
        MainMenuButtonsInteractibility();
        Show(carSelectionCamera, false);
        Show(mainCanvas, true);
        Show(garageCanvas, false);
        Show(CarSlot(carcounter), false);
    }

    /// <summary>Opens the cash screen; <paramref name="v"/> is where its back button returns: 1 main, 2 garage, 3 environments.</summary>
    public void PurchaseCashBtn(int v)
    {
        PurchaseCashButtonsInteractibility();
        cashBackBtnValue = v;
        switch (v)
        {
            case 1:
            case 3:
                Show(cashCanvas, true);
                Show(mainCanvas, false);
                break;
            case 2:
                Show(CarSlot(carcounter), false);
                Show(cashCanvas, true);
                Show(garageCanvas, false);
                break;
        }
        HostAd("ShowLeftAD");
    }

    public void BackFromCashBtn()
    {
        switch (cashBackBtnValue)
        {
            case 1:
                MainMenuButtonsInteractibility();
                Show(mainCanvas, true);
                Show(cashCanvas, false);
                break;
            case 2:
                Show(CarSlot(carcounter), true);
                Show(garageCanvas, true);
                Show(cashCanvas, false);
                break;
            case 3:
                Show(mainCanvas, true);
                Show(cashCanvas, false);
                Show(envoPanel, true);
                Show(mainMenuPanel, false);
                break;
        }
    }

    public void QuitButton()
    {
        image?.GetComponent<Animation>()?.Play();
        image2?.GetComponent<Animation>()?.Play();
    }

    public void QuitGameYesButton() => Application.Quit();

    public void QuitGameNoButton()
    {
        MainMenuButtonsInteractibility();
        image?.GetComponent<Animation>()?.Stop();
        image2?.GetComponent<Animation>()?.Stop();
    }

    public void ShowGirl() => Show(girlPic, true);

    public void HideGirl() => Show(girlPic, false);

    public void ShowMessageText() => Show(infoMessageText, true);

    public void HideMessageText() => Show(infoMessageText, false);

    public void ShowFirstTimeAward() => Show(firstTimeCashSprite, true);

    /// <summary>Opens an advertiser's web page. Only http and https addresses are opened: the address is
    /// scene data, and anything else (a file, a program, a script) is refused and logged.</summary>
    public void StaticAd(string url)
    {
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"StaticAd refused \"{url}\": only http and https addresses are opened.");
            return;
        }
        Application.OpenURL(url);
    }

    // Spaces and control characters are refused outright rather than trimmed, so the address opened is
    // exactly the one checked.
    private static bool IsWebAddress(string? url) =>
        !string.IsNullOrEmpty(url) && !url.Any(c => c <= ' ' || char.IsControl(c)) &&
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>The game has no accounts, so these three buttons never work.</summary>
    public void MainMenuButtonsInteractibility()
    {
        Interactable(signInBtn, false);
        Interactable(leaderBtn, false);
        Interactable(achvBtn, false);
    }

    /// <summary>The game sells no cash packs, so their buttons never work.</summary>
    public void PurchaseCashButtonsInteractibility()
    {
        foreach (var button in purchaseBtns) Interactable(button, false);
    }

    public void ShowLeftAD() => HostAd("ShowLeftAD");

    // Banner hooks: the game shows no banners.
    public void ShowLargeBanner() { }

    public void HideLargeBanner() { }

    // These buttons act through the panel switches bound in the scene only.
    public void PrivacyPolicyLink() { }

    public void CreditsButton() { }

    public void _RateUsButton() { }

    public void MoreGamesButton() { }

    public void ShowLeaderBoard() { }

    public void BackFromLeaderBoard() { }

    public void CheckLocks() { }

    /// <summary>The three garage bars from the showroom car on show.</summary>
    private void RefreshStatBars()
    {
        var car = ShownCar();
        if (car == null) return;
        Fill(speedFillBar, car.currentUpgradeSpeed / SpeedBarFull);
        Fill(handlingFillBar, car.currentUpgradeHandling / HandlingBarFull);
        Fill(brakesFillBar, car.currentUpgradeBrake / BrakeBarFull);
    }

    private static void Fill(Image? bar, float amount)
    {
        if (bar != null) bar.fillAmount = Mathf.Clamp01(amount);
    }
}
