/*
 * Pins the mapping from locale strings to the game's language names. FromLocale takes hyphen or
 * underscore forms, with or without an encoding suffix, and falls back to Unknown;
 * FromNameOrLocale accepts a language name as well.
 */
using PuzzleBox.Engine.Device;
using Xunit;

namespace PuzzleBox.Engine.Tests.Device;

public sealed class LanguageMapTests
{
    /// <summary>
    /// For Chinese the script decides before the region: zh-Hans-HK is simplified although zh-HK
    /// alone is traditional, and bare zh is simplified. Both id and its older code in mean
    /// Indonesian.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-MO", "ChineseTraditional")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("fr-CA", "French")]
    [InlineData("es-419", "Spanish")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("de-AT", "German")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("in-ID", "Indonesian")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("it-IT", "Unknown")]
    [InlineData("nl", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData("C", "Unknown")]
    public void Locales_map_to_the_game_language_names(string locale, string expected) =>
        Assert.Equal(expected, LanguageMap.FromLocale(locale));

    /// <summary>
    /// Names match regardless of case, as german shows; ko is no name, so it is read as a locale.
    /// </summary>
    [Theory]
    [InlineData("german", "German")]
    [InlineData("ChineseTraditional", "ChineseTraditional")]
    [InlineData("ko", "Korean")]
    [InlineData("Klingon", "Unknown")]
    public void A_command_line_value_may_be_a_name_or_a_locale(string value, string expected) =>
        Assert.Equal(expected, LanguageMap.FromNameOrLocale(value));
}
