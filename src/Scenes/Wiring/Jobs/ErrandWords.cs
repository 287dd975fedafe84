/*
 * Holds the translated wording for the laptop board, the store's two order screens and the arrival
 * captions as fixed sets of ten texts. The screen builders pass a set to LocalLabel.On, which
 * writes the English text at once and registers the whole set with the Localizer. Several sets
 * serve more than one label, so a change of wording here can show in more than one place, and the
 * longest translation has to fit the narrowest of those labels.
 */
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>The words of the job board, the store's order screens and the arrival notices, in language order.</summary>
public static class ErrandWords
{
    /// <summary>
    /// The texts are matched to languages by position alone: Russian, Portuguese, Spanish,
    /// Ukrainian, English, Arabic, French, German, Turkish, Polish. Swapping two arguments still
    /// compiles but shows the wrong language. This set labels both the taskbar and the window's
    /// title bar.
    /// </summary>
    public static readonly TenTexts BoardTitle = new("Заказы на доставку", "Trabalhos de entrega", "Trabajos de reparto", "Замовлення на доставку", "Delivery jobs", "وظائف التوصيل", "Missions de livraison", "Lieferaufträge", "Teslimat işleri", "Zlecenia dostaw");
    /// <summary>
    /// Shown in a label 600 wide and 26 high at size 17, so a translation has to stay short enough
    /// for one line.
    /// </summary>
    public static readonly TenTexts BoardHint = new("Приезжайте на машине в отмеченное место и подождите", "Leve um carro até o local marcado e espere lá", "Lleva un coche al lugar marcado y espera allí", "Приїдьте машиною до позначеного місця й зачекайте", "Drive a car to the marked place and wait there", "قد سيارة إلى المكان المحدد وانتظر هناك", "Conduisez une voiture jusqu'au lieu indiqué et attendez-y", "Fahr mit einem Auto zum markierten Ort und warte dort", "Bir arabayla işaretli yere git ve orada bekle", "Podjedź samochodem na zaznaczone miejsce i zaczekaj");
    /// <summary>
    /// Used as the first column's heading and again as the name in each offer row, where the label
    /// is 180 wide.
    /// </summary>
    public static readonly TenTexts Job = new("Заказ", "Entrega", "Entrega", "Замовлення", "Job", "مهمة", "Mission", "Auftrag", "İş", "Zlecenie");
    /// <summary>
    /// Heads the distance column on the laptop and in the store. English and French are spelled
    /// alike, yet both must be given, because leaving one out would shift the languages after it.
    /// </summary>
    public static readonly TenTexts Distance = new("Расстояние", "Distância", "Distancia", "Відстань", "Distance", "المسافة", "Distance", "Entfernung", "Mesafe", "Odległość");
    public static readonly TenTexts Pay = new("Оплата", "Pagamento", "Pago", "Оплата", "Pay", "الأجر", "Paie", "Lohn", "Ücret", "Zapłata");
    /// <summary>
    /// Take and Cancel label two buttons of the same size at the same spot in an offer row, so both
    /// must fit a width of 190.
    /// </summary>
    public static readonly TenTexts Take = new("Взять", "Aceitar", "Aceptar", "Взяти", "Take", "قبول", "Accepter", "Annehmen", "Al", "Przyjmij");
    public static readonly TenTexts Cancel = new("Отменить", "Cancelar", "Cancelar", "Скасувати", "Cancel", "إلغاء", "Annuler", "Abbrechen", "İptal", "Anuluj");
    /// <summary>
    /// Labels the laptop's refresh button, 230 wide; the store's refresh button uses NewOrders.
    /// </summary>
    public static readonly TenTexts NewOffers = new("Новые заказы", "Novas ofertas", "Nuevas ofertas", "Нові замовлення", "New offers", "عروض جديدة", "Nouvelles offres", "Neue Angebote", "Yeni teklifler", "Nowe oferty");
    public static readonly TenTexts Close = new("Закрыть", "Fechar", "Cerrar", "Закрити", "Close", "إغلاق", "Fermer", "Schließen", "Kapat", "Zamknij");
    /// <summary>
    /// Written on the cover that lies over a single offer row, unlike InProgress, which has a store
    /// screen of its own.
    /// </summary>
    public static readonly TenTexts OtherJob = new("Выполняется другой заказ", "Outro trabalho em andamento", "Otro trabajo en curso", "Виконується інше замовлення", "Another job is under way", "مهمة أخرى قيد التنفيذ", "Une autre mission est en cours", "Ein anderer Auftrag läuft", "Başka bir iş sürüyor", "Trwa inne zlecenie");
    /// <summary>
    /// Shared by the laptop board and the store's offers. The two arrows appear in all ten texts,
    /// so a new wording should keep them.
    /// </summary>
    public static readonly TenTexts PadHint = new("Крестовина ↑↓ — выбор", "Direcional ↑↓ escolhe", "Cruceta ↑↓ para elegir", "Хрестовина ↑↓ — вибір", "D-pad ↑↓ picks a row", "الأسهم ↑↓ للاختيار", "Croix ↑↓ pour choisir", "Steuerkreuz ↑↓ wählt", "Yön tuşu ↑↓ seçer", "Krzyżak ↑↓ wybiera");
    /// <summary>
    /// Heads both store screens, the offers and the delivery in progress.
    /// </summary>
    public static readonly TenTexts OrdersTitle = new("Доставка из магазина", "Entregas da loja", "Repartos de la tienda", "Доставка з магазину", "Store deliveries", "توصيلات المتجر", "Livraisons du magasin", "Lieferungen vom Laden", "Mağaza teslimatları", "Dostawy ze sklepu");
    public static readonly TenTexts OrdersHint = new("Возьмите подсвеченный товар с полки и отвезите по адресу", "Pegue o item destacado na prateleira e leve-o ao endereço", "Coge el artículo iluminado del estante y llévalo a la dirección", "Візьміть підсвічений товар з полиці й відвезіть за адресою", "Take the lit item from the shelf and drive it to the address", "خذ الغرض المضاء من الرف وأوصله إلى العنوان", "Prenez l'article éclairé sur l'étagère et livrez-le à l'adresse", "Nimm die leuchtende Ware aus dem Regal und bring sie zur Adresse", "Raftaki ışıklı ürünü al ve adrese götür", "Weź podświetlony towar z półki i zawieź go pod adres");
    public static readonly TenTexts Item = new("Товар", "Item", "Artículo", "Товар", "Item", "الغرض", "Article", "Ware", "Ürün", "Towar");
    public static readonly TenTexts Deliver = new("Доставить", "Entregar", "Entregar", "Доставити", "Deliver", "توصيل", "Livrer", "Liefern", "Teslim et", "Dostarcz");
    public static readonly TenTexts NewOrders = new("Новые заказы", "Novos pedidos", "Nuevos pedidos", "Нові замовлення", "New orders", "طلبات جديدة", "Nouvelles commandes", "Neue Bestellungen", "Yeni siparişler", "Nowe zamówienia");
    /// <summary>
    /// Its label is handed to the store's RowList as the Waiting object.
    /// </summary>
    public static readonly TenTexts Preparing = new("Собираем заказы…", "Preparando pedidos…", "Preparando pedidos…", "Збираємо замовлення…", "Getting the orders ready…", "جارٍ تجهيز الطلبات…", "Préparation des commandes…", "Bestellungen werden vorbereitet…", "Siparişler hazırlanıyor…", "Przygotowujemy zamówienia…");
    public static readonly TenTexts InProgress = new("Доставка уже выполняется", "Uma entrega já está em andamento", "Ya hay un reparto en curso", "Доставка вже виконується", "A delivery is under way", "هناك توصيل قيد التنفيذ", "Une livraison est déjà en cours", "Eine Lieferung läuft bereits", "Bir teslimat zaten sürüyor", "Dostawa jest już w toku");
    /// <summary>
    /// Longer than Cancel because it stands alone on the in-progress screen, on a button 280 wide.
    /// </summary>
    public static readonly TenTexts CancelDelivery = new("Отменить доставку", "Cancelar entrega", "Cancelar reparto", "Скасувати доставку", "Cancel delivery", "إلغاء التوصيل", "Annuler la livraison", "Lieferung abbrechen", "Teslimatı iptal et", "Anuluj dostawę");
    /// <summary>
    /// Captions the arrival countdown, while JobDone captions the pay announcement.
    /// </summary>
    public static readonly TenTexts StayHere = new("Стойте здесь", "Fique aqui", "Quédate aquí", "Стійте тут", "Stay here", "ابقَ هنا", "Restez ici", "Bleib hier", "Burada kal", "Zostań tutaj");
    public static readonly TenTexts JobDone = new("Заказ выполнен!", "Trabalho concluído!", "¡Trabajo hecho!", "Замовлення виконано!", "Job done!", "تمت المهمة!", "Mission accomplie !", "Auftrag erledigt!", "İş tamam!", "Zlecenie wykonane!");
    public static readonly TenTexts OrderDesk = new("Стол заказов", "Balcão de pedidos", "Mostrador de pedidos", "Стіл замовлень", "Order desk", "مكتب الطلبات", "Comptoir des commandes", "Bestelltheke", "Sipariş masası", "Lada zamówień");
}
