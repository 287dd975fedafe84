/*
 * Holds each text once in ten languages, always in the order Russian, Portuguese, Spanish,
 * Ukrainian, English, Arabic, French, German, Turkish, Polish. The language is known only by
 * position, so a new entry must keep this order and give all ten. LocalLabel.On takes the TenTexts
 * entries and Markers.Mark takes the plain array.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The words of the car sale and the plate lottery, in the ten languages.</summary>
public static class SaleWords
{
    /// <summary>
    /// The one entry kept as a bare array, so the compiler does not check that it has ten texts.
    /// </summary>
    public static readonly string[] PriceSign = ["Купить машину", "Comprar carro", "Comprar coche", "Купити машину", "Buy this car", "اشترِ هذه السيارة", "Acheter cette voiture", "Dieses Auto kaufen", "Bu arabayı satın al", "Kup ten samochód"];
    public static readonly TenTexts Buy = new("Купить", "Comprar", "Comprar", "Купити", "Buy", "شراء", "Acheter", "Kaufen", "Satın al", "Kup");
    /// <summary>
    /// Shared by the buy dialog and the lottery screen, so a new wording shows in both.
    /// </summary>
    public static readonly TenTexts Close = new("Закрыть", "Fechar", "Cerrar", "Закрити", "Close", "إغلاق", "Fermer", "Schließen", "Kapat", "Zamknij");
    public static readonly TenTexts Question = new("Купить эту машину?", "Comprar este carro?", "¿Comprar este coche?", "Купити цю машину?", "Buy this car?", "هل تشتري هذه السيارة؟", "Acheter cette voiture ?", "Dieses Auto kaufen?", "Bu arabayı alıyor musun?", "Kupić ten samochód?");
    public static readonly TenTexts ShortOfMoney = new("Не хватает денег", "Dinheiro insuficiente", "No tienes suficiente dinero", "Не вистачає грошей", "Not enough money", "المال غير كافٍ", "Pas assez d'argent", "Nicht genug Geld", "Yeterli paran yok", "Za mało pieniędzy");
    public static readonly TenTexts BuyPlates = new("Купить номера", "Comprar placas", "Comprar matrículas", "Купити номери", "Buy licence plates", "شراء لوحات الترخيص", "Acheter des plaques", "Kennzeichen kaufen", "Plaka satın al", "Kup tablice");
    /// <summary>
    /// Serves as the lottery's title and as the label of the phone button that opens it, so it must
    /// also fit the button's 300 width.
    /// </summary>
    public static readonly TenTexts Lottery = new("Лотерея номеров", "Sorteio de placas", "Sorteo de matrículas", "Лотерея номерів", "Plate lottery", "يانصيب اللوحات", "Loterie des plaques", "Kennzeichen-Lotterie", "Plaka çekilişi", "Loteria tablic");
    public static readonly TenTexts Draw = new("Крутить", "Sortear", "Girar", "Крутити", "Draw", "اسحب", "Tirer", "Ziehen", "Çevir", "Losuj");
    public static readonly TenTexts Apply = new("Поставить на машины", "Colocar nos carros", "Poner en los coches", "Поставити на машини", "Put on the cars", "ضعها على السيارات", "Poser sur les voitures", "An die Autos", "Arabalara tak", "Załóż na auta");
    /// <summary>
    /// The 5 is typed into each text and not filled in from a value, so a different reward means
    /// editing all ten.
    /// </summary>
    public static readonly TenTexts WatchAd = new("Реклама: +5 бесплатно", "Anúncio: +5 grátis", "Anuncio: +5 gratis", "Реклама: +5 безкоштовно", "Watch an ad: +5 free", "شاهد إعلانًا: +5 مجانًا", "Pub : +5 gratuits", "Werbung: +5 gratis", "Reklam izle: +5 ücretsiz", "Reklama: +5 za darmo");
    public static readonly TenTexts Free = new("Бесплатно", "Grátis", "Gratis", "Безкоштовно", "Free draws", "مجانًا", "Gratuits", "Gratis", "Ücretsiz", "Za darmo");
}
