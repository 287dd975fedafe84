using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// The story's mission lines. They are stored as written (in Russian) so saves stay as they are; the panel
/// shows each in the player's language, and a line it does not know as it was stored.
/// </summary>
public static class MissionLines
{
    public const string FixCar = "Почини дедушкину машину в гараже";
    public const string BuyCar = "Заработай на доставках и купи машину в автосалоне";

    private static readonly Dictionary<string, TenTexts> _lines = new()
    {
        [MissionKeys.FirstMission] = new(
            MissionKeys.FirstMission, "Visite a vovó", "Visita a la abuela", "Зайди в гості до бабусі", "Visit grandma",
            "قم بزيارة الجدة", "Rends visite à mamie", "Besuche Oma", "Büyükanneni ziyaret et", "Odwiedź babcię"),
        [FixCar] = new(
            FixCar, "Conserte o carro do vovô na garagem", "Arregla el coche del abuelo en el garaje", "Полагодь дідову машину в гаражі",
            "Fix grandpa's car in the garage", "أصلح سيارة الجد في المرآب", "Répare la voiture de papi au garage",
            "Repariere Opas Auto in der Garage", "Dedenin arabasını garajda tamir et", "Napraw samochód dziadka w garażu"),
        [BuyCar] = new(
            BuyCar, "Ganhe dinheiro com entregas e compre um carro na concessionária", "Gana dinero con repartos y compra un coche en el concesionario",
            "Заробий на доставках і купи машину в автосалоні", "Earn money with deliveries and buy a car at the dealership",
            "اكسب المال من التوصيل واشترِ سيارة من المعرض", "Gagne de l'argent avec des livraisons et achète une voiture chez le concessionnaire",
            "Verdiene Geld mit Lieferungen und kaufe ein Auto beim Händler", "Teslimatlarla para kazan ve galeriden bir araba al",
            "Zarób na dostawach i kup samochód w salonie"),
    };

    /// <summary>The stored <paramref name="line"/> as the player reads it in <paramref name="language"/>.</summary>
    public static string Translate(string line, int language) =>
        _lines.TryGetValue(line, out var texts) ? texts.Choose(language, line) : line;

    /// <summary>Shows the stored <paramref name="line"/> on <paramref name="text"/> in the stored language.</summary>
    public static void Show(Text? text, string line)
    {
        if (text != null)
        {
            text.Value = Translate(line, LanguageIndex.Read(LanguageIndex.English));
        }
    }
}
