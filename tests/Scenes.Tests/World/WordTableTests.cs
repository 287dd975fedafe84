/*
 * Checks the game's translation tables for gaps. One theory walks the part names and the word list
 * by key; another uses reflection to find tables wherever the two assemblies declare them, so a
 * new table is covered without being listed here. The last theory asks whether the block font can
 * draw the sign words in each language. Texts are reached by language index from 0 up to
 * LanguageIndex.Count.
 */
using System.Reflection;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>Every word the player can see exists in all ten languages, and every sign word can be spelt in block letters.</summary>
public sealed class WordTableTests
{
    /// <summary>
    /// The first value tells the test which table to ask, since a part kind and an English word are
    /// looked up by different methods.
    /// </summary>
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
            // Only these four languages are compared with English; a text equal to the English one
            // in another language passes.
            foreach (int i in new[] { LanguageIndex.French, LanguageIndex.German, LanguageIndex.Turkish, LanguageIndex.Polish })
            {
                Assert.NotEqual(texts.English, texts[i]);
            }
        }
    }

    // Every ten-language table the game declares: single words and (English, texts) lists.
    public static TheoryData<string> DeclaredTables()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in Declared())
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DeclaredTables))]
    public void Every_declared_word_has_all_ten_languages(string name)
    {
        // The row carries just a name, so the tables are gathered again to find its texts. Single
        // needs names to be unique: an English word listed twice in one array would throw here.
        var texts = Declared().Single(d => d.Name == name).Texts;
        for (int i = 0; i < LanguageIndex.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(texts[i]), name + " has no text in language " + i);
        }
    }

    private static IEnumerable<(string Name, TenTexts Texts)> Declared()
    {
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Open generic types are left out because their static fields cannot be read without type
        // arguments. The two types must live in different assemblies, or each table would be found
        // twice and the lookup by name would throw.
        foreach (var type in new[] { typeof(UiWords).Assembly, typeof(PartKindNames).Assembly }.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(all))
            {
                string name = type.FullName + "." + field.Name;
                // A single word is recognised by the field's declared type, while lists and
                // dictionaries are recognised by the value held, so a field declared with a
                // broader type still counts. A null value matches neither and is skipped.
                if (field.FieldType == typeof(TenTexts))
                {
                    yield return (name, (TenTexts)field.GetValue(null)!);
                }
                else if (field.GetValue(null) is (string, TenTexts)[] entries)
                {
                    foreach (var (english, texts) in entries)
                    {
                        yield return (name + "[" + english + "]", texts);
                    }
                }
                else if (field.GetValue(null) is IReadOnlyDictionary<string, TenTexts> byKey)
                {
                    foreach (var (key, texts) in byKey)
                    {
                        yield return (name + "[" + key + "]", texts);
                    }
                }
            }
            // Indexers are excluded because reading them needs an argument. A static auto-property
            // turns up twice, here and as its backing field above, but under different names, so
            // the lookup still finds one of each.
            foreach (var property in type.GetProperties(all).Where(p => p.PropertyType == typeof(TenTexts) && p.GetIndexParameters().Length == 0))
            {
                yield return (type.FullName + "." + property.Name, (TenTexts)property.GetValue(null)!);
            }
        }
    }

    /// <summary>
    /// One letter missing from the block font in any translation fails that word's row, and the
    /// message gives the language index and the text.
    /// </summary>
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
