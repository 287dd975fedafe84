/*
 * Provides the labels, values and hints of the settings screen, along with the words for the clock
 * and the frame-rate figures. UiWords.Build merges the rows into one dictionary shared with the
 * other word tables, so a key belongs to the whole game and not just to this screen. Wherever the
 * same English word is looked up, it gets the translation chosen here, which matters for short
 * words whose translation depends on their context.
 */
namespace Wrenchtown.Scenes;

/// <summary>The settings screen and the clock's buttons.</summary>
internal static class SettingsWords
{
    /// <summary>
    /// Low, Middle and High are worded to agree with "Quality": Russian "Низкое" is neuter like
    /// "Качество", and French "Basse" is feminine like "Qualité". Used beside another label they
    /// can be ungrammatical, as with Russian "Дальность прорисовки", which is feminine. On and Off
    /// are answers to a setting, so French has "Oui" and "Non" and Spanish "Sí" and "No"; they do
    /// not suit other senses of "on". The keys "avg", "max" and "min" are lower case without a full
    /// stop, though most translations add one. The spacing and arrows in the hint row are part of
    /// its key.
    /// </summary>
    public static readonly (string, Game.Shared.TenTexts)[] Entries =
    [
        UiWords.T("Quality", "Качество", "Qualidade", "Calidad", "Якість", "الجودة", "Qualité", "Qualität", "Kalite", "Jakość"),
        UiWords.T("Low", "Низкое", "Baixa", "Baja", "Низька", "منخفضة", "Basse", "Niedrig", "Düşük", "Niska"),
        UiWords.T("Middle", "Среднее", "Média", "Media", "Середня", "متوسطة", "Moyenne", "Mittel", "Orta", "Średnia"),
        UiWords.T("High", "Высокое", "Alta", "Alta", "Висока", "عالية", "Haute", "Hoch", "Yüksek", "Wysoka"),
        UiWords.T("Ultra", "Ультра", "Ultra", "Ultra", "Ультра", "فائقة", "Ultra", "Ultra", "Ultra", "Ultra"),
        UiWords.T("Frame cap", "Лимит кадров", "Limite de quadros", "Límite de fotogramas", "Ліміт кадрів", "حد الإطارات", "Limite d'images", "Bildratenlimit", "Kare sınırı", "Limit klatek"),
        UiWords.T("Bloom", "Свечение", "Brilho", "Resplandor", "Світіння", "التوهج", "Flou lumineux", "Bloom", "Parlama", "Poświata"),
        UiWords.T("Ambient occlusion", "Затенение", "Oclusão ambiente", "Oclusión ambiental", "Затінення", "الإطباق المحيطي", "Occlusion ambiante", "Umgebungsverdeckung", "Ortam kapatma", "Okluzja otoczenia"),
        UiWords.T("Colour grading", "Цветокоррекция", "Correção de cor", "Corrección de color", "Кольорокорекція", "تصحيح الألوان", "Étalonnage", "Farbkorrektur", "Renk düzenleme", "Korekcja kolorów"),
        UiWords.T("Traffic", "Трафик", "Trânsito", "Tráfico", "Трафік", "حركة المرور", "Circulation", "Verkehr", "Trafik", "Ruch uliczny"),
        UiWords.T("Lit windows", "Свет в окнах", "Janelas acesas", "Ventanas iluminadas", "Світло у вікнах", "نوافذ مضاءة", "Fenêtres éclairées", "Beleuchtete Fenster", "Işıklı pencereler", "Oświetlone okna"),
        UiWords.T("Frame-rate readout", "Показ FPS", "Mostrar FPS", "Mostrar FPS", "Показ FPS", "عرض الإطارات", "Afficher les IPS", "FPS-Anzeige", "FPS göstergesi", "Licznik FPS"),
        UiWords.T("Background blur", "Размытие фона", "Desfoque do fundo", "Desenfoque de fondo", "Розмиття фону", "تمويه الخلفية", "Flou d'arrière-plan", "Hintergrundunschärfe", "Arka plan bulanıklığı", "Rozmycie tła"),
        UiWords.T("On", "Вкл.", "Ligado", "Sí", "Увімк.", "تشغيل", "Oui", "An", "Açık", "Wł."),
        UiWords.T("Off", "Выкл.", "Desligado", "No", "Вимк.", "إيقاف", "Non", "Aus", "Kapalı", "Wył."),
        UiWords.T("Look sensitivity", "Чувствительность", "Sensibilidade", "Sensibilidad", "Чутливість", "حساسية النظر", "Sensibilité", "Blickempfindlichkeit", "Bakış hassasiyeti", "Czułość"),
        UiWords.T("Draw distance", "Дальность прорисовки", "Distância de visão", "Distancia de dibujado", "Дальність промальовування", "مسافة الرسم", "Distance d'affichage", "Sichtweite", "Çizim mesafesi", "Zasięg rysowania"),
        UiWords.T("Time of day", "Время суток", "Hora do dia", "Hora del día", "Час доби", "وقت اليوم", "Heure", "Tageszeit", "Günün saati", "Pora dnia"),
        UiWords.T("Morning", "Утро", "Manhã", "Mañana", "Ранок", "الصباح", "Matin", "Morgen", "Sabah", "Rano"),
        UiWords.T("Evening", "Вечер", "Noite", "Noche", "Вечір", "المساء", "Soir", "Abend", "Akşam", "Wieczór"),
        UiWords.T("Fast", "Быстро", "Rápido", "Rápido", "Швидко", "سريع", "Rapide", "Schnell", "Hızlı", "Szybko"),
        UiWords.T("Controls", "Управление", "Controles", "Controles", "Керування", "التحكم", "Commandes", "Steuerung", "Kontroller", "Sterowanie"),
        UiWords.T("Graphics settings", "Настройки графики", "Gráficos", "Gráficos", "Налаштування графіки", "إعدادات الرسوميات", "Graphismes", "Grafik", "Grafik ayarları", "Grafika"),
        UiWords.T("↑↓ choose a row   ←→ change it", "↑↓ выбрать строку   ←→ изменить", "↑↓ escolher a linha   ←→ alterar", "↑↓ elegir fila   ←→ cambiar", "↑↓ вибрати рядок   ←→ змінити", "↑↓ اختر صفًا   ←→ غيّره", "↑↓ choisir une ligne   ←→ modifier", "↑↓ Zeile wählen   ←→ ändern", "↑↓ satır seç   ←→ değiştir", "↑↓ wybierz wiersz   ←→ zmień"),
        UiWords.T("avg", "сред.", "méd.", "med.", "сер.", "متوسط", "moy.", "Ø", "ort.", "śr."),
        UiWords.T("max", "макс.", "máx.", "máx.", "макс.", "أقصى", "max.", "max.", "en yük.", "maks."),
        UiWords.T("min", "мин.", "mín.", "mín.", "мін.", "أدنى", "min.", "min.", "en düş.", "min."),
    ];
}
