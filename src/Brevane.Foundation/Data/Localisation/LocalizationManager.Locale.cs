/*
 * Parses or assembles a locale tag; LocaleString alone decides equality and hashing, so equal
 * values may differ in their parts.
 */
namespace Brevane.Foundation.Data.Localisation;

public sealed partial class LocalizationManager
{
    /// <summary>A language with an optional country and variant. Two are equal when they are written alike.</summary>
    public sealed record Locale
    {
        public Locale(string localeString)
        {
            // The two added empty strings guarantee three parts: "en" gives "en", "" and "". A
            // fourth part survives only in LocaleString.
            string[] parts = [.. localeString.Split('-'), "", ""];
            (Language, Country, Variant, LocaleString) = (parts[0], parts[1], parts[2], localeString);
        }

        public Locale(string? language, string? country, string? variant = null)
        {
            (Language, Country, Variant) = (language ?? "", country ?? "", variant ?? "");
            // A variant without a country is left out of the string, though Variant keeps it.
            LocaleString = !CountryDefined ? Language
                : VariantDefined ? $"{Language}-{Country}-{Variant}"
                : $"{Language}-{Country}";
        }

        public string Language { get; }

        public string Country { get; }

        public string Variant { get; }

        public string LocaleString { get; }

        public bool CountryDefined => Country.Length > 0;

        public bool VariantDefined => Variant.Length > 0;

        /// <summary>
        /// new Locale("pt-PT", "") equals new Locale("pt-PT"), although only the second has a
        /// Country.
        /// </summary>
        public bool Equals(Locale? other) => LocaleString == other?.LocaleString;

        public override int GetHashCode() => LocaleString.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => LocaleString;
    }
}
