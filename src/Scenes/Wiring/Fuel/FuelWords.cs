/*
 * Holds the texts of the fuel scene as TenTexts values, one per phrase, which the builders pass to
 * LocalLabel for panel labels or through Names to Markers for things in the world. Arguments are
 * matched by position alone: Russian, Brasil, Spanish, Ukrainian, English, Arabic, French, German,
 * Turkish, Polish. A text put in the wrong place still compiles and shows up under another
 * language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The words of the pump panels, the fuel gauge, the notices and the fuel things the player points at, in language order.</summary>
public static class FuelWords
{
    public static readonly TenTexts PumpTitle = new("Топливная колонка", "Bomba de combustível", "Surtidor", "Паливна колонка", "Fuel pump", "مضخة الوقود", "Pompe à essence", "Zapfsäule", "Yakıt pompası", "Dystrybutor paliwa");
    /// <summary>
    /// Serves both as the marker name of the can itself and as the title of the panel that fills
    /// it, so a change has to suit both.
    /// </summary>
    public static readonly TenTexts CanisterTitle = new("Канистра", "Galão", "Bidón", "Каністра", "Canister", "جالون الوقود", "Jerrican", "Kanister", "Bidon", "Kanister");
    /// <summary>
    /// Labels the level row when the nozzle is in a car; the canister's panel passes InCanister for
    /// the same row.
    /// </summary>
    public static readonly TenTexts InTank = new("В баке", "No tanque", "En el depósito", "У баку", "In the tank", "في الخزان", "Dans le réservoir", "Im Tank", "Depoda", "W zbiorniku");
    public static readonly TenTexts Pumped = new("Залито", "Abastecido", "Repostado", "Залито", "Pumped", "تمت التعبئة", "Pompé", "Getankt", "Dolduruldu", "Zatankowano");
    public static readonly TenTexts ToPay = new("К оплате", "A pagar", "A pagar", "До сплати", "To pay", "المبلغ", "À payer", "Zu zahlen", "Ödenecek", "Do zapłaty");
    /// <summary>
    /// The words in brackets tell the player to hold the button, because the panel starts pumping
    /// on press and stops on release.
    /// </summary>
    public static readonly TenTexts Pump = new("Качать (держать)", "Abastecer (segure)", "Repostar (mantén)", "Качати (тримати)", "Pump (hold)", "ضخ (اضغط مطولًا)", "Pomper (maintenir)", "Pumpen (halten)", "Pompala (basılı tut)", "Tankuj (przytrzymaj)");
    public static readonly TenTexts Pay = new("Оплатить", "Pagar", "Pagar", "Сплатити", "Pay", "ادفع", "Payer", "Bezahlen", "Öde", "Zapłać");
    public static readonly TenTexts Done = new("Готово", "Pronto", "Listo", "Готово", "Done", "تم", "Terminé", "Fertig", "Tamam", "Gotowe");
    /// <summary>
    /// Never shown alone: PumpPanel puts the price in front in each language, as in "1.25$ per
    /// litre", so these texts must read on from a number.
    /// </summary>
    public static readonly TenTexts PerLitre = new("за литр", "por litro", "por litro", "за літр", "per litre", "لكل لتر", "le litre", "pro Liter", "litre başına", "za litr");
    /// <summary>
    /// Used by the notice on each pump panel, the canister's included, and by the separate one on
    /// the player canvas.
    /// </summary>
    public static readonly TenTexts TankFull = new("Бак полон", "Tanque cheio", "Depósito lleno", "Бак повний", "The tank is full", "الخزان ممتلئ", "Le réservoir est plein", "Der Tank ist voll", "Depo dolu", "Zbiornik pełny");
    /// <summary>
    /// The English text also fills the gauge's notice when it is created, before LocalLabel takes
    /// it over.
    /// </summary>
    public static readonly TenTexts TankEmpty = new("Бак пуст — заправьтесь", "Tanque vazio — abasteça", "Depósito vacío: reposta", "Бак порожній — заправтеся", "The tank is empty — refuel", "الخزان فارغ — تزوّد بالوقود", "Réservoir vide — faites le plein", "Tank leer — tanken", "Depo boş — yakıt al", "Pusty zbiornik — zatankuj");
    public static readonly TenTexts NoMoney = new("Не хватает денег", "Dinheiro insuficiente", "No tienes suficiente dinero", "Не вистачає грошей", "Not enough money", "المال غير كافٍ", "Pas assez d'argent", "Nicht genug Geld", "Yeterli paran yok", "Za mało pieniędzy");
    public static readonly TenTexts Fuel = new("Топливо", "Combustível", "Combustible", "Пальне", "Fuel", "الوقود", "Carburant", "Kraftstoff", "Yakıt", "Paliwo");
    /// <summary>
    /// Names the nozzle both at rest on the pump and in the hand, while Hook names the empty
    /// holder.
    /// </summary>
    public static readonly TenTexts Nozzle = new("Заправочный пистолет", "Bico da bomba", "Manguera del surtidor", "Заправний пістолет", "Fuel nozzle", "فوهة الوقود", "Pistolet de la pompe", "Zapfpistole", "Yakıt tabancası", "Pistolet dystrybutora");
    public static readonly TenTexts Hook = new("Повесить пистолет", "Pendurar o bico", "Colgar la manguera", "Повісити пістолет", "Hang up the nozzle", "أعد الفوهة", "Raccrocher le pistolet", "Zapfpistole einhängen", "Tabancayı yerine as", "Odwieś pistolet");
    public static readonly TenTexts Filler = new("Горловина бака", "Bocal do tanque", "Boca del depósito", "Горловина бака", "Fuel filler", "فتحة خزان الوقود", "Trappe à carburant", "Tankstutzen", "Yakıt ağzı", "Wlew paliwa");
    /// <summary>
    /// Worded as an action, unlike Filler, although both marks sit at the same spot on the car.
    /// </summary>
    public static readonly TenTexts Tank = new("Залить из канистры", "Despejar do galão", "Verter del bidón", "Залити з каністри", "Pour from the canister", "اسكب من الجالون", "Verser le jerrican", "Aus dem Kanister einfüllen", "Bidondan dök", "Wlej z kanistra");
    public static readonly TenTexts CanisterNeck = new("Горловина канистры", "Bocal do galão", "Boca del bidón", "Горловина каністри", "Canister neck", "فتحة الجالون", "Goulot du jerrican", "Kanisterhals", "Bidon ağzı", "Wlew kanistra");
    /// <summary>
    /// Appears twice: in the readout above the pour button and in the level row of the canister's
    /// pump panel.
    /// </summary>
    public static readonly TenTexts InCanister = new("В канистре", "No galão", "En el bidón", "У каністрі", "In the canister", "في الجالون", "Dans le jerrican", "Im Kanister", "Bidonda", "W kanistrze");

    /// <summary>
    /// Flattens a phrase into the array Markers.Mark takes. The order equals the constructor's, so
    /// index 0 is Russian and index 4 English; keep the two in step when a language is added or
    /// moved.
    /// </summary>
    public static string[] Names(TenTexts w) => [w.Russian, w.Brasil, w.Spanish, w.Ukrainian, w.English, w.Arabic, w.French, w.German, w.Turkish, w.Polish];
}
