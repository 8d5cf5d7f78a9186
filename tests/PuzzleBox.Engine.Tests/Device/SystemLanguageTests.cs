/*
 * Checks which setting decides the system language and how the choice is described. Read gets the
 * environment as a lookup function, so the cases do not depend on the machine's real variables.
 */
using PuzzleBox.Engine.Device;
using Xunit;

namespace PuzzleBox.Engine.Tests.Device;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL and LC_MESSAGES each win over LANG. C and POSIX mean English here, whereas
    /// LanguageMap alone gives Unknown for C.
    /// </summary>
    [Theory]
    [InlineData("LANG=C", "LANG", "English")]
    [InlineData("LANG=POSIX", "LANG", "English")]
    [InlineData("LANG=C.UTF-8", "LANG", "English")]
    [InlineData("LC_ALL=C.utf8 LANG=de_DE.UTF-8", "LC_ALL", "English")]
    [InlineData("LC_MESSAGES=ja_JP.UTF-8 LANG=C", "LC_MESSAGES", "Japanese")]
    [InlineData("LANG=pt_BR.UTF-8", "LANG", "Portuguese")]
    [InlineData("LANG=it_IT.UTF-8", "LANG", LanguageMap.Unknown)]
    [InlineData("", "the UI culture", "French")]
    public void A_posix_system_reads_the_strongest_variable_set_and_the_neutral_locales_are_english(string variables, string setting, string language)
    {
        // An empty string gives an empty dictionary, so each lookup returns null and the UI
        // culture fr-FR decides.
        var env = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);

        var read = SystemLanguage.Read(env.GetValueOrDefault, "fr-FR", posix: true);

        Assert.Equal(setting, read.Setting);
        Assert.Equal(language, read.Language);
    }

    [Fact]
    public void Elsewhere_the_ui_culture_counts_and_the_invariant_one_is_english()
    {
        // The lookup answers de_DE for any variable; English as the result shows that it is
        // ignored when posix is false.
        var invariant = SystemLanguage.Read(_ => "de_DE.UTF-8", string.Empty, posix: false);

        Assert.Equal("English", invariant.Language);
        Assert.Equal("System language: the UI culture = (invariant) -> English", invariant.Describe());
        Assert.Equal("System language: LANG = it_IT -> not a language of the game", new SystemLanguage("LANG", "it_IT", LanguageMap.Unknown).Describe());
    }
}
