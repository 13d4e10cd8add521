namespace NearMiss.Game;

// The shop's item buttons. Item n previews and equips variant n - 1, except where the rim buttons say
// otherwise; hood items 8 to 10 share the flag of hood 1.
public partial class MenuScript
{
    public void SelectSpoiler01() => Spoiler(1);
    public void SelectSpoiler02() => Spoiler(2);
    public void SelectSpoiler03() => Spoiler(3);
    public void SelectSpoiler04() => Spoiler(4);
    public void SelectSpoiler05() => Spoiler(5);
    public void SelectSpoiler06() => Spoiler(6);
    public void SelectSpoiler07() => Spoiler(7);
    public void SelectSpoiler08() => Spoiler(8);
    public void SelectSpoiler09() => Spoiler(9);
    public void SelectSpoiler10() => Spoiler(10);

    /// <summary>Paint 1 is free.</summary>
    public void SelectColor01() => SelectItem(PartFamily.Paint, null, 0, 1, true);
    public void SelectColor02() => Paint(2);
    public void SelectColor03() => Paint(3);
    public void SelectColor04() => Paint(4);
    public void SelectColor05() => Paint(5);
    public void SelectColor06() => Paint(6);
    public void SelectColor07() => Paint(7);
    public void SelectColor08() => Paint(8);
    public void SelectColor09() => Paint(9);
    public void SelectColor10() => Paint(10);

    public void SelectHood01() => Hood(1, 1);
    public void SelectHood02() => Hood(2, 2);
    public void SelectHood03() => Hood(3, 3);
    public void SelectHood04() => Hood(4, 4);
    public void SelectHood05() => Hood(5, 5);
    public void SelectHood06() => Hood(6, 6);
    public void SelectHood07() => Hood(7, 7);
    public void SelectHood08() => Hood(8, 1);
    public void SelectHood09() => Hood(9, 1);
    public void SelectHood10() => Hood(10, 1);

    public void SelectNeon01() => Neon(1);
    public void SelectNeon02() => Neon(2);
    public void SelectNeon03() => Neon(3);
    public void SelectNeon04() => Neon(4);
    public void SelectNeon05() => Neon(5);
    public void SelectNeon06() => Neon(6);
    public void SelectNeon07() => Neon(7);
    public void SelectNeon08() => Neon(8);
    public void SelectNeon09() => Neon(9);
    public void SelectNeon10() => Neon(10);

    // There is no rim button 2, and the buttons' numbers are not the rims' numbers.
    /// <summary>Rim 1, the stock rim, is free.</summary>
    public void SelectRim01() => SelectItem(PartFamily.Rim, null, 0, 1, true);
    public void SelectRim03() => Rim(2);
    public void SelectRim04() => Rim(3);
    public void SelectRim05() => Rim(4);
    public void SelectRim06() => Rim(5);
    public void SelectRim07() => Rim(7);
    public void SelectRim08() => Rim(8);
    public void SelectRim09() => Rim(6);
    public void SelectRim10() => Rim(10);

    private void Spoiler(int n) => SelectItem(PartFamily.Spoiler, ShopKeys.Item(ShopKeys.Spoiler, n), n - 1, n, true);

    // Only some paint buttons carry the price tag with them.
    private void Paint(int n) =>
        SelectItem(PartFamily.Paint, ShopKeys.Item(ShopKeys.Color, n), n - 1, n, n is 2 or 3 or 8 or 9 or 10);

    private void Hood(int n, int flagNumber) =>
        SelectItem(PartFamily.Hood, ShopKeys.Item(ShopKeys.Hood, flagNumber), n - 1, n, false);

    private void Neon(int n) => SelectItem(PartFamily.Neon, ShopKeys.Item(ShopKeys.Neon, n), n - 1, n, false);

    /// <summary>Rim item <paramref name="n"/>: flag RIM + n, variant n - 1.</summary>
    private void Rim(int n) => SelectItem(PartFamily.Rim, ShopKeys.Item(ShopKeys.Rim, n), n - 1, n, true);
}
