/*
 * Holds one product as the settings describe it and derives from its raw fields what the shop
 * shows: colours, image, title, badge and former price. Nearly everything hangs on iapId, which
 * serves as the translation key of the title and carries the number that picks an image. The
 * content decides whether the product counts as a plain diamond package or as a bundle.
 */
using System.Globalization;

namespace Porchlight.Economy;

public sealed partial class IAPModel
{
    /// <summary>A product of the store: what it grants and how it is presented. The settings use these field names.</summary>
    public sealed partial class Package()
    {
        /// <summary>
        /// What ParseColor returns for text it cannot read, which includes the empty defaults of
        /// the colour fields below.
        /// </summary>
        static readonly Color unsetColor = Color.Hex(0x00ffff);

        public string color = "";
        public string bgColor = "";
        public string headerGraphicName = "";
        public string mainGraphicName = "";
        public string badgeType = "";
        public string outlineHeader = "";
        /// <summary>
        /// Filled in by GetImageName at its first call when the settings name no image.
        /// </summary>
        public string? imageName;
        public string? iapIdentifier;
        public string? iapIdentifierIOS;
        public bool inSmallStore;
        /// <summary>
        /// Reward names with their amounts. The order matters, since GetBoosters takes the amount
        /// of the last matching entry.
        /// </summary>
        public OrderedDictionary<string, object>? content;
        public bool badgeEnabled;
        public string badgeTekstKey = "badge.mostpopular";
        public bool priceDropEnabled = true;
        public string priceDropText = "price.drop.text";

        /// <summary>The product whose price is shown as the former one.</summary>
        public string? fakeIapIdentifier;

        public Package(string iapIdentifier, bool inSmallStore, IEnumerable<KeyValuePair<string, object>> content) : this()
        {
            this.iapIdentifier = iapIdentifierIOS = iapIdentifier;
            (this.inSmallStore, this.content) = (inSmallStore, new(content));
        }

        /// <summary>
        /// Empty rather than null without an identifier; the catalogue drops such packages.
        /// </summary>
        public string iapId => iapIdentifier ?? "";
        public Color headerColor => ParseColor(color);
        public Color backgroundColor => ParseColor(bgColor);
        public Color outlineHeaderColor => ParseColor(outlineHeader);

        /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
        public static Color ParseColor(string? hex)
        {
            // The short forms double each digit, so "f80" becomes "ff8800".
            if (hex is { Length: 3 or 4 })
                hex = string.Concat(hex.Select(digit => $"{digit}{digit}"));
            // Padding with f makes a colour without alpha opaque: "ff8800" is read as ff8800ff. A
            // leading # is not accepted and gives the unset colour.
            if (hex is not { Length: 6 or 8 } || !uint.TryParse(hex.PadRight(8, 'f'), NumberStyles.HexNumber, null, out var rgba))
                return unsetColor;
            return Color.Hex(rgba >> 8, (rgba & 0xff) / 255f);
        }

        /// <summary>
        /// Diamonds must be the only entry; with anything beside them the package is a bundle, as
        /// it is with no content at all.
        /// </summary>
        public bool IsHCPackage() => content is { Count: 1 } && content.ContainsKey(nameof(RewardType.HC));

        /// <summary>The 5 of "hc.05", or of "offer.05.T5" where ids end in a price tier.</summary>
        public int GetPackageNumber() => iapId.Split('.') is { Length: >= 2 } parts ? WholeAmount(parts[IsAndroid ? ^1 : ^2]) : 0;

        /// <summary>
        /// The derived name is kept in imageName, so later calls return it unchanged. The number is
        /// an int and loses its leading zero: on Android "hc.05" gives "diamondbundle5".
        /// </summary>
        public string GetImageName() => string.IsNullOrEmpty(imageName)
            ? imageName = IsHCPackage() ? $"diamondbundle{GetPackageNumber()}" : $"bundle_{GetPackageNumber()}"
            : imageName;

        public string GetTitleTranslation() => Texts.Get(iapId.ToLowerInvariant(), iapId);

        public string GetBadgeText() => Texts.Get(badgeTekstKey, "MOST <size=-8>POPULAR</size>");

        public string GetPriceDropText()
        {
            // Without a former product, a store manager or a price from it, the fixed price below
            // stands in.
            var price = fakeIapIdentifier is { Length: > 0 } id ? Manager.Find<AbstractIAPManager>()?.GetProductPrice(id) : null;
            return Texts.Get(priceDropText, string.IsNullOrEmpty(price) ? "$ 10.99" : price);
        }

        /// <summary>
        /// Of the content only the diamonds are reported, as 0 when the package has none.
        /// </summary>
        public void SendPackageBought(string where) =>
            MatchStatSender.get.OnPackageBought(iapId, where, WholeAmount(content?.GetValueOrDefault(nameof(RewardType.HC))), 0);
    }
}
