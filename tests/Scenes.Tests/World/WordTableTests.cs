using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>Every word the player can see exists in all ten languages, and every sign word can be spelt in block letters.</summary>
public sealed class WordTableTests
{
    public static TheoryData<string, string> Tables()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in PartKindNames.Kinds)
        {
            data.Add("part", kind);
        }
        foreach (var english in UiWords.All.Keys)
        {
            data.Add("word", english);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Has_all_ten_languages(string table, string key)
    {
        var texts = table == "part" ? PartKindNames.For(key) : UiWords.Of(key);
        for (int i = 0; i < LanguageIndex.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(texts[i]), key + " has no text in language " + i);
        }
        // A name left in English where another language was meant.
        if (table == "part")
        {
            foreach (int i in new[] { LanguageIndex.French, LanguageIndex.German, LanguageIndex.Turkish, LanguageIndex.Polish })
            {
                Assert.NotEqual(texts.English, texts[i]);
            }
        }
    }

    [Theory]
    [InlineData("GARAGE")]
    [InlineData("MARKET")]
    [InlineData("FUEL")]
    [InlineData("CARS")]
    [InlineData("RACE")]
    [InlineData("SERVICE")]
    [InlineData("FINISH")]
    [InlineData("PIT")]
    [InlineData("RACE CONTROL")]
    [InlineData("MOTOR OIL")]
    [InlineData("TYRES")]
    public void A_sign_word_is_spelt_in_every_language(string english)
    {
        var texts = UiWords.Of(english);
        for (int i = 0; i < LanguageIndex.Count; i++)
        {
            Assert.True(BlockFont.CanWrite(texts[i]!), english + " cannot be written in language " + i + ": " + texts[i]);
        }
    }
}
