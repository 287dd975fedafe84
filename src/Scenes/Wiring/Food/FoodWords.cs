/*
 * Holds the texts as ready-made TenTexts values that other code attaches to labels through
 * LocalLabel. SurvivalHud uses the meter, warning and fainting texts, FoodPanel the shop texts,
 * and FoodItems reuses the four product names for its markers. Arguments are positional: Russian,
 * Brazilian Portuguese, Spanish, Ukrainian, English, Arabic, French, German, Turkish, Polish. A
 * swapped pair still compiles and simply shows the wrong language.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The words of the meters, the warning, the death screen and the store's food panel, in language order.</summary>
public static class FoodWords
{
    /// <summary>
    /// This and Drink label the meter bars, in a box only 84 units wide at size 18, so a
    /// translation has to stay a single short word.
    /// </summary>
    public static readonly TenTexts Food = new("Еда", "Comida", "Comida", "Їжа", "Food", "الطعام", "Nourriture", "Essen", "Yemek", "Jedzenie");
    public static readonly TenTexts Drink = new("Вода", "Água", "Agua", "Вода", "Water", "الماء", "Eau", "Wasser", "Su", "Woda");
    /// <summary>
    /// One text serves both meters, because they share one warning overlay; it therefore has to
    /// tell the player to eat and to drink, whichever ran low.
    /// </summary>
    public static readonly TenTexts Warning = new("Вы голодны и хотите пить — поешьте и попейте!", "Você está com fome e sede — coma e beba algo!", "Tienes hambre y sed: ¡come y bebe algo!", "Ви голодні та хочете пити — поїжте й попийте!", "You are starving — eat and drink something!", "أنت جائع وعطشان — كل واشرب شيئًا!", "Vous mourez de faim — mangez et buvez quelque chose !", "Du verhungerst — iss und trink etwas!", "Açlıktan ölüyorsun — bir şeyler ye ve iç!", "Umierasz z głodu — zjedz i wypij coś!");
    public static readonly TenTexts Fainted = new("Вы потеряли сознание", "Você desmaiou", "Te has desmayado", "Ви знепритомніли", "You passed out", "لقد أُغمي عليك", "Vous vous êtes évanoui", "Du bist ohnmächtig geworden", "Bayıldın", "Straciłeś przytomność");
    /// <summary>
    /// The sum is typed into all ten texts with no placeholder, so a different treatment fee means
    /// editing each of them.
    /// </summary>
    public static readonly TenTexts FaintedHint = new("Голод и жажда взяли своё. Лечение стоит 1500$.", "A fome e a sede venceram. O tratamento custa 1500$.", "El hambre y la sed pudieron contigo. El tratamiento cuesta 1500$.", "Голод і спрага взяли своє. Лікування коштує 1500$.", "Hunger and thirst got the better of you. Treatment costs 1500$.", "تغلّب عليك الجوع والعطش. العلاج يكلف 1500$.", "La faim et la soif ont eu raison de vous. Les soins coûtent 1500$.", "Hunger und Durst haben dich besiegt. Die Behandlung kostet 1500$.", "Açlık ve susuzluk seni yendi. Tedavi 1500$ tutuyor.", "Głód i pragnienie wzięły górę. Leczenie kosztuje 1500$.");
    public static readonly TenTexts Recovering = new("Приходим в себя…", "Recuperando…", "Recuperándote…", "Приходимо до тями…", "Coming round…", "تستعيد وعيك…", "Vous reprenez vos esprits…", "Du kommst zu dir…", "Kendine geliyorsun…", "Dochodzisz do siebie…");
    public static readonly TenTexts ShopTitle = new("Продукты и напитки", "Comidas e bebidas", "Comida y bebida", "Продукти й напої", "Food and drinks", "طعام ومشروبات", "Nourriture et boissons", "Essen und Getränke", "Yiyecek ve içecek", "Jedzenie i napoje");
    /// <summary>
    /// Every translation names the key E, and FoodPanel passes Key.E to BoundKeyWords with this
    /// text. Change the letter and that argument together. The space before the French colon is
    /// normal French typography.
    /// </summary>
    public static readonly TenTexts ShopHint = new("Покупки появятся на прилавке — возьмите их клавишей E", "As compras aparecem no balcão — pegue-as com E", "Las compras aparecen en el mostrador: cógelas con E", "Покупки з'являться на прилавку — візьміть їх клавішею E", "What you buy appears on the counter: take it with E", "تظهر مشترياتك على المنضدة: خذها بالزر E", "Vos achats apparaissent sur le comptoir : prenez-les avec E", "Gekauftes erscheint auf der Theke: nimm es mit E", "Aldıkların tezgâhta belirir: E ile al", "Zakupy pojawią się na ladzie: weź je klawiszem E");
    public static readonly TenTexts Buy = new("Купить", "Comprar", "Comprar", "Купити", "Buy", "شراء", "Acheter", "Kaufen", "Satın al", "Kup");
    public static readonly TenTexts Close = new("Закрыть", "Fechar", "Cerrar", "Закрити", "Close", "إغلاق", "Fermer", "Schließen", "Kapat", "Zamknij");
    public static readonly TenTexts NoMoney = new("Не хватает денег", "Dinheiro insuficiente", "No tienes suficiente dinero", "Не вистачає грошей", "Not enough money", "المال غير كافٍ", "Pas assez d'argent", "Nicht genug Geld", "Yeterli paran yok", "Za mało pieniędzy");
    /// <summary>
    /// The product names appear in two places, the shop row and the marker on the item itself, so
    /// rewording one changes both. The shop row gives them 260 units at size 24.
    /// </summary>
    public static readonly TenTexts Water = new("Бутылка воды", "Garrafa de água", "Botella de agua", "Пляшка води", "Bottle of water", "زجاجة ماء", "Bouteille d'eau", "Flasche Wasser", "Şişe su", "Butelka wody");
    public static readonly TenTexts Beef = new("Говядина", "Carne bovina", "Carne de res", "Яловичина", "Beef", "لحم بقري", "Bœuf", "Rindfleisch", "Dana eti", "Wołowina");
    public static readonly TenTexts Burger = new("Бургер", "Hambúrguer", "Hamburguesa", "Бургер", "Burger", "برغر", "Burger", "Burger", "Hamburger", "Burger");
    public static readonly TenTexts Soda = new("Газировка", "Refrigerante", "Refresco", "Газована вода", "Soda", "مشروب غازي", "Soda", "Limonade", "Gazoz", "Napój gazowany");
}
