namespace NearMiss.Game;

// The customization shop: categories, previews on the showroom car, and buying. An item bought is owned
// for every car and is equipped on the car on show.
public partial class MenuScript
{
    public const int PaintPrice = 80, SpoilerPrice = 200, RimPrice = 250;
    public const string PaintPriceText = " 80", SpoilerPriceText = "  200", RimPriceText = " 250";
    private const int VariantCount = 10;

    private enum PartFamily { Spoiler, Paint, Hood, Neon, Rim }

    public void SelectColors() => OpenCategory(PartFamily.Paint, PaintPriceText);

    public void SelectSpoliers() => OpenCategory(PartFamily.Spoiler, SpoilerPriceText);

    public void SelectRims() => OpenCategory(PartFamily.Rim, RimPriceText);

    private void OpenCategory(PartFamily family, string priceText)
    {
        color = family == PartFamily.Paint;
        spoiler = family == PartFamily.Spoiler;
        rim = family == PartFamily.Rim;
        hood = neon = false;
        if (customizePriceLabel != null) customizePriceLabel.text = priceText;
        Show(buyCustomizeButton, false);
        Show(itemPriceLable, false);
    }

    /// <summary>
    /// An owned item (or one without a flag) is equipped at once; any other is remembered for the buy
    /// button. Either way the showroom car previews it.
    /// </summary>
    private void SelectItem(PartFamily family, string? flag, int index, int number, bool togglesPriceLabel)
    {
        bool owned = flag == null || ProgressFlags.IsSet(flag);
        if (owned)
            PlayerPrefs.SetInt(CarKey(EquipSuffix(family)), index);
        else
            Remember(family, number);
        // Hoods and neon kits are not for sale: a buy button under one would sell the open category's item.
        Show(buyCustomizeButton, !owned && family is not (PartFamily.Hood or PartFamily.Neon));
        if (togglesPriceLabel) Show(itemPriceLable, !owned);
        Preview(family, index);
    }

    private void Remember(PartFamily family, int number)
    {
        switch (family)
        {
            case PartFamily.Spoiler: spoilerNumber = number; break;
            case PartFamily.Paint: colorNumber = number; break;
            case PartFamily.Hood: hoodNumber = number; break;
            case PartFamily.Neon: neonNumber = number; break;
            case PartFamily.Rim: rimNumber = number; break;
        }
    }

    private static string EquipSuffix(PartFamily family) => family switch
    {
        PartFamily.Spoiler => CarKeys.Spoiler,
        PartFamily.Paint => CarKeys.Paint,
        PartFamily.Hood => CarKeys.Hood,
        PartFamily.Neon => CarKeys.Neon,
        _ => CarKeys.Rim,
    };

    private void Preview(PartFamily family, int index)
    {
        var car = ShownCar();
        if (car == null) return;
        switch (family)
        {
            case PartFamily.Spoiler: ShowOnly(car.spoilers, index); break;
            case PartFamily.Hood: ShowOnly(car.hoods, index); break;
            case PartFamily.Neon: ShowOnly(car.neons, index); break;
            case PartFamily.Paint: car.PaintBody(index); break;
            case PartFamily.Rim:
                ShowOnly(car.tyresFL, index);
                ShowOnly(car.tyresFR, index);
                ShowOnly(car.tyresRL, index);
                ShowOnly(car.tyresRR, index);
                break;
        }
    }

    private static void ShowOnly(GameObject?[] variants, int index)
    {
        for (int i = 0; i < VariantCount; i++) Show(At(variants, i), false);
        Show(At(variants, index), true);
    }

    /// <summary>Buys the remembered item of the open category: spoiler, else paint, else rim.</summary>
    public void CustomizeBuyButton()
    {
        if (spoiler) BuyItem(SpoilerPrice, ShopKeys.Spoiler, spoilerNumber, CarKeys.Spoiler);
        else if (color) BuyItem(PaintPrice, ShopKeys.Color, colorNumber, CarKeys.Paint);
        else if (rim) BuyItem(RimPrice, ShopKeys.Rim, rimNumber, CarKeys.Rim);
    }

    private void BuyItem(int price, string kind, int number, string equipSuffix)
    {
        // Nothing chosen yet in this category (the buy button can still be up from a hood or neon kit):
        // there is no item 0 to sell, and equipping "item -1" would take the car's own part off.
        if (number < 1) return;
        // Still the open category's last choice after a hood or neon tab: one the player already owns is not sold again.
        if (ProgressFlags.IsSet(ShopKeys.Item(kind, number)))
        {
            Show(buyCustomizeButton, false);
            Show(itemPriceLable, false);
            return;
        }
        int balance = Balance;
        if (balance < price)
        {
            PurchaseCashBtn(2);
            return;
        }
        PlayerPrefs.SetInt(ProgressKeys.Currency, balance - price);
        PlayerPrefs.SetInt(ShopKeys.Item(kind, number), 1);
        PlayerPrefs.SetInt(CarKey(equipSuffix), number - 1);
        Show(buyCustomizeButton, false);
        Show(itemPriceLable, false);
    }
}
