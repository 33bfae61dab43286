using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The bank's product items: cards for currency packs, rows for energy and extras, each with its price button.</summary>
public static class BankItemViews
{
    public const float CardWidth = (1080f - 2f * Theme.Margin - 2f * Theme.Gutter) / 3f;
    public const float CardHeight = 400f;
    private const float PriceWidth = KitItemRow.ActionWidth;
    // the extras' category: its rows are no simple items, and have no click sound by product
    private const int ExtrasCategory = 4;

    /// <summary>A simple item's click sound by the kind its product id names: energy, coins traded for gems, or a gem pack.</summary>
    private static readonly (string key, string sound)[] s_ClickSounds =
    [
        ("ENERGY", "ID_AUDIO_SFX_BANK_ENERGY_ITEM_CLICKED"),
        ("ID_TRADE_HC_FOR_SC", "ID_AUDIO_SFX_BANK_SC_ITEM_CLICKED"),
        ("ID_PACK_HC", "ID_AUDIO_SFX_BANK_HC_ITEM_CLICKED"),
    ];

    /// <summary>A currency pack: its picture, amount, best-deal ribbon (or its discount's label) and price.</summary>
    public static RectTransform Card(GameObject parent, BankPurchasesDefinition product, DiscountHC.Discount? discount = null)
    {
        RectTransform card = UIBuilder.Rect(parent, product.productId);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        bool gems = product.effectType == EffectTypes.HC;
        // each pack its own picture, a bigger pile for a bigger pack
        Kit.Icon(UIBuilder.Rect(card.gameObject, "Icon").Stretch(Theme.Margin, Theme.Margin, Theme.RowSmall * 0.6f, Theme.MinTouch * 0.8f + Theme.RowSmall + Theme.Gutter).gameObject,
            IconOf(product), Color32.white);
        Text amount = Kit.Label(UIBuilder.Rect(card.gameObject, "Amount").BottomBar(Theme.RowSmall * 0.7f, Theme.MinTouch * 0.8f + Theme.Gutter * 1.5f).gameObject,
            Numbers.Count(product.effectValue1), TextRole.Header, TextAnchor.MiddleCenter);
        // white on the card reads better than the gems' purple; coins keep their gold
        amount.color = gems ? Theme.Text : Theme.SoftCurrency;
        if (discount != null)
            Ribbon(card.gameObject, ShellText.Get(discount.labelLoca), Theme.Accent);
        else if (product.bestDeal == 1)
            Ribbon(card.gameObject, ShellText.Get(product.bestDealLocalization.Length > 0 ? product.bestDealLocalization : "ID_BANK_BEST_DEAL"),
                product.bestDealColor == 1 ? Theme.Warning : Theme.Danger);
        BankSimpleItem item = card.gameObject.AddComponent<BankSimpleItem>();
        KitButton price = PriceButton(UIBuilder.Rect(card.gameObject, "Price").BottomBar(Theme.MinTouch * 0.8f, Theme.Grid * 2f).Inset(Theme.Grid * 2f).gameObject, product,
            item.OnItemPurchaseRequested);
        item.Initialize(product, discount, price);
        return card;
    }

    /// <summary>The title of a row made by <see cref="Row"/>, for rows of one list to share its size.</summary>
    public static Text RowTitle(RectTransform row) => RowText(row, "Title");

    /// <summary>The description of a row made by <see cref="Row"/>, for rows of one list to share its size.</summary>
    public static Text RowDescription(RectTransform row) => RowText(row, "Description");

    private static Text RowText(RectTransform row, string name) => row.gameObject.Find(name)!.GetComponent<Text>()!;

    /// <summary>An energy product or an extra: icon, title, description and price, or the owned mark.</summary>
    public static RectTransform Row(GameObject parent, BankPurchasesDefinition product)
    {
        RectTransform row = UIBuilder.Rect(parent, product.productId).Preferred(height: Theme.RowLarge);
        Kit.Panel(row.gameObject, "Panel", raised: true);
        KitItemRow.Icon(row, IconOf(product), ColorOf(product));
        KitItemRow.Lines(row, Theme.RowLarge, ShellText.Get(product.titleId), Description(product));
        RectTransform price = KitItemRow.Action(row, "Price", Theme.MinTouch * 0.8f);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (product.productType == (int)BankManager.BankProductType.NonConsumableIAP && player?.inventory.PossessNonConsumableIap(product.productId) == true)
        {
            Text owned = Kit.Label(price.gameObject, ShellText.Get(product.confirmLocaBoughtId.Length > 0 ? product.confirmLocaBoughtId : "ID_EXTRA_OWNED"),
                TextRole.Header, TextAnchor.MiddleCenter, "Owned");
            owned.color = Theme.Success;
        }
        else if (product.bankCategory == ExtrasCategory)
        {
            BankExtraItem extra = row.gameObject.AddComponent<BankExtraItem>();
            extra.Initialize(product);
            PriceButton(price.gameObject, product, extra.OnItemPurchaseRequested);
        }
        else
        {
            BankSimpleItem item = row.gameObject.AddComponent<BankSimpleItem>();
            item.Initialize(product, null, PriceButton(price.gameObject, product, item.OnItemPurchaseRequested));
        }
        return row;
    }

    /// <summary>The description of a product with its one value: the energy of a drink, else its first value.</summary>
    public static string Description(BankPurchasesDefinition product)
    {
        object value = product.productId.Contains("ENERGY_DRINK", StringComparison.Ordinal)
            ? GameConfiguration.energyConfiguration?.energyGainedPerEnergyDrink ?? 0f
            : product.effectValue1;
        return ShellText.Get(product.descriptionId, value);
    }

    /// <summary>The price as the player reads it: the store's price for real money, else the amount of game currency.</summary>
    public static string PriceText(BankPurchasesDefinition product)
        => BankManager.IsPricedInGame(product)
            ? Numbers.Count(product.productPrice)
            : StoreProduct.From(product).priceText;

    /// <summary>The first sound whose key the product id holds plays on each click; an id of no kind is logged and the button keeps its sound.</summary>
    public static void SetClickSound(KitButton button, string productId)
    {
        string? sound = s_ClickSounds.FirstOrDefault(rule => productId.Contains(rule.key, StringComparison.Ordinal)).sound;
        if (sound == null)
        {
            PlatformLog.Error(productId + " sound unfound");
            return;
        }
        (button.GetComponent<ButtonAudio>() ?? button.gameObject.AddComponent<ButtonAudio>()).sfxClicId = sound;
    }

    private static KitButton PriceButton(GameObject parent, BankPurchasesDefinition product, Action onClick)
        => ShopPriceButton(parent, PriceText(product), CurrencyIconOf(product), BankManager.Instance.CanPlayerBuy(product, PlayerHelpers.GetManagedPlayerProfile()), onClick);

    /// <summary>
    /// A shop item's price: the accent when the player can pay, an outline with the amount in red when not; a price in
    /// game currency reads as its icon and amount side by side, centred together on the button.
    /// </summary>
    public static KitButton ShopPriceButton(GameObject parent, string text, string? currencyIcon, bool affordable, Action onClick)
    {
        KitButton button = Kit.Button(parent, "Buy", text, affordable ? ButtonStyle.Primary : ButtonStyle.Secondary, onClick);
        if (!affordable)
            button.label!.color = Theme.Danger;
        if (currencyIcon != null)
            PriceLayout(button.gameObject, button.label!, currencyIcon);
        return button;
    }

    /// <summary>A button of an icon and a text (a reminder on the map): the accent when <paramref name="affordable"/>, an outline with the text in red when not, the icon at its start.</summary>
    public static KitButton PriceButton(GameObject parent, string text, string? currencyIcon, bool affordable, Action onClick, bool secondary = false)
    {
        KitButton button = Kit.Button(parent, "Buy", text, affordable && !secondary ? ButtonStyle.Primary : ButtonStyle.Secondary, onClick);
        if (currencyIcon == null)
            return button;
        button.label!.rectTransform.Stretch(Theme.RowSmall, Theme.Gutter, Theme.Grid, Theme.Grid);
        if (!affordable)
            button.label.color = Theme.Danger;
        // the icon grows with the button: a tall button on the map shows it as large as the text beside it
        RectTransform icon = UIBuilder.Rect(button.gameObject, "Currency");
        icon.gameObject.AddComponent<SquareToHeight>().inset = Theme.Gutter;
        Kit.Icon(icon.gameObject, currencyIcon, Color32.white);
        return button;
    }

    /// <summary>
    /// Lays a label out as the bank's prices read: the currency's icon, then the amount, side by side and centred as one
    /// group on <paramref name="host"/> (a popup's wide button, a price line). Returns the icon, which the caller sets and hides.
    /// </summary>
    public static Image PriceLayout(GameObject host, Text label, string currencyIcon = "gem")
    {
        float iconSide = Theme.MinTouch * 0.8f - 2f * Theme.Gutter;
        RectTransform box = UIBuilder.Rect(host, "Price").Stretch();
        RectTransform currency = UIBuilder.Rect(box.gameObject, "Currency").Place(new Vector2(0.5f, 0.5f), new Vector2(iconSide, iconSide), Vector2.Zero,
            new Vector2(0.5f, 0.5f));
        Image icon = Kit.Icon(currency.gameObject, currencyIcon, Color32.white);
        RectTransform text = label.rectTransform;
        text.anchorMin = new Vector2(0.5f, 0f);
        text.anchorMax = new Vector2(0.5f, 1f);
        text.pivot = new Vector2(0.5f, 0.5f);
        text.sizeDelta = new Vector2(PriceWidth - Theme.RowSmall - Theme.Gutter, -2f * Theme.Grid);
        label.alignment = TextAnchor.MiddleCenter;
        box.gameObject.AddComponent<PriceLine>().Bind(box, currency, icon.gameObject, label);
        return icon;
    }

    /// <summary>The icon of the currency a product is paid in, or null for a price in real money.</summary>
    public static string? CurrencyIconOf(BankPurchasesDefinition product)
        => !BankManager.IsPricedInGame(product) ? null : product.productType == (int)BankManager.BankProductType.BankHC ? "gem" : "coin";

    private static void Ribbon(GameObject card, string text, Color32 color)
    {
        RectTransform ribbon = UIBuilder.Rect(card, "BestDeal").TopBar(Theme.RowSmall * 0.6f, -Theme.Grid * 2f).Inset(Theme.Gutter);
        Kit.Panel(ribbon.gameObject, "Fill").color = color;
        Text label = Kit.Label(ribbon.gameObject, text.Replace('\n', ' '), TextRole.Caption, TextAnchor.MiddleCenter);
        label.color = Theme.TextOn(color);
        label.fontStyle = FontStyle.Bold;
    }

    // the pictures of products that share an effect with others: the massage and the cryotherapy both give unlimited
    // energy; the gem and coin packs, smallest to largest, show bigger and bigger piles; each offer shows what it is for
    private static readonly Dictionary<string, string> s_SpriteIcons = new(StringComparer.Ordinal)
    {
        ["ID_BANK_SPRITE_OFFER_STARTER_PACK"] = "gift",
        ["ID_BANK_SPRITE_OFFER_CLAY_SEASON"] = "surface-clay",
        ["ID_BANK_SPRITE_OFFER_SMALL_BOOST"] = "energy",
        ["ID_BANK_SPRITE_ENERGY_3"] = "staff-masseur",
        ["ID_BANK_SPRITE_ENERGY_10"] = "snowflake",
        ["ID_BANK_SPRITE_HC_1"] = "gems-1",
        ["ID_BANK_SPRITE_HC_2"] = "gems-2",
        ["ID_BANK_SPRITE_HC_3"] = "gems-3",
        ["ID_BANK_SPRITE_HC_4"] = "gems-4",
        ["ID_BANK_SPRITE_HC_5"] = "gems-5",
        ["ID_BANK_SPRITE_HC_6"] = "gems-6",
        ["ID_BANK_SPRITE_SC_1"] = "coins-1",
        ["ID_BANK_SPRITE_SC_2"] = "coins-2",
        ["ID_BANK_SPRITE_SC_3"] = "coins-3",
        ["ID_BANK_SPRITE_SC_4"] = "coins-4",
    };

    /// <summary>The icon of a product: its sprite's own picture, else its effect's.</summary>
    public static string IconOf(BankPurchasesDefinition product) => SpriteIconOf(product) ?? IconOf(product.effectType);

    /// <summary>The picture of a product's own sprite, or null when its sprite has none of its own.</summary>
    public static string? SpriteIconOf(BankPurchasesDefinition product) => IconOfSprite(product.spriteId);

    /// <summary>The picture of a product sprite, or null when it has none of its own.</summary>
    public static string? IconOfSprite(string? spriteId)
        => spriteId is not null && s_SpriteIcons.TryGetValue(spriteId, out string? icon) ? icon : null;

    /// <summary>The icon of a product's effect.</summary>
    public static string IconOf(EffectTypes effect) => effect switch
    {
        EffectTypes.ENERGY_DRINK => "energy-drink",
        EffectTypes.UNLIMITED_ENERGY => "energy",
        EffectTypes.SPECIAL_COACH => "staff-coach",
        EffectTypes.UNLIMITED_CHESTS => "chest",
        EffectTypes.SPORT_AGENT => "star-filled",
        EffectTypes.HC => "gem",
        _ => "coin",
    };

    private static Color32 ColorOf(BankPurchasesDefinition product) => product.effectType switch
    {
        EffectTypes.ENERGY_DRINK or EffectTypes.UNLIMITED_ENERGY => Theme.EnergyFull,
        EffectTypes.HC or EffectTypes.SC => Color32.white,
        _ => Theme.Accent,
    };
}
