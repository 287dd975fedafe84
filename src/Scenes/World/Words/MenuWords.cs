/*
 * Holds the translated texts for the start menu, language choice, loading, pause and the short
 * how-to-play lines. It is plain data: UiWords.Build reads the array once and files each row under
 * its English text, so a new row becomes available without a change elsewhere. This table is read
 * first, which means that a later table with the same English text would override the row here.
 * Changing an array element after that first read does not change what UiWords returns.
 */
namespace Wrenchtown.Scenes;

/// <summary>The start menu, the language panel, the loading screen and the pause panel.</summary>
internal static class MenuWords
{
    /// <summary>
    /// Each row lists English, Russian, Portuguese, Spanish, Ukrainian, Arabic, French, German,
    /// Turkish and Polish, in that order. A missing text does not compile, but two swapped ones do,
    /// and players would see the wrong language. Upper and lower case make different keys: "Paused"
    /// is the state (Spanish "En pausa"), while "pause" is the action in the help lines ("pausa").
    /// Equal translations do no harm, since only the English is a key: Russian "Назад" serves
    /// "Back" here and begins "Backward · brake" in ControlsWords. Code that asks UiWords.Of for a
    /// key must change along with it, or the lookup throws.
    /// </summary>
    public static readonly (string, Game.Shared.TenTexts)[] Entries =
    [
        UiWords.T("Continue", "Продолжить", "Continuar", "Continuar", "Продовжити", "متابعة", "Continuer", "Weiter", "Devam et", "Kontynuuj"),
        UiWords.T("New game", "Новая игра", "Novo jogo", "Nueva partida", "Нова гра", "لعبة جديدة", "Nouvelle partie", "Neues Spiel", "Yeni oyun", "Nowa gra"),
        UiWords.T("Quit", "Выход", "Sair", "Salir", "Вихід", "خروج", "Quitter", "Beenden", "Çıkış", "Wyjdź"),
        UiWords.T("Restore", "Восстановить", "Restaurar", "Restaurar", "Відновити", "استعادة", "Restaurer", "Wiederherstellen", "Geri yükle", "Przywróć"),
        UiWords.T("Settings", "Настройки", "Configurações", "Ajustes", "Налаштування", "الإعدادات", "Paramètres", "Einstellungen", "Ayarlar", "Ustawienia"),
        UiWords.T("Language", "Язык", "Idioma", "Idioma", "Мова", "اللغة", "Langue", "Sprache", "Dil", "Język"),
        UiWords.T("fix it, drive it, live it", "почини, прокатись, живи", "conserte, dirija, viva", "arréglalo, conduce, vívelo", "полагодь, прокотись, живи", "أصلحها، قدها، عشها", "répare, roule, vis", "reparieren, fahren, leben", "tamir et, sür, yaşa", "napraw, jedź, żyj"),
        UiWords.T("Choose your language", "Выберите язык", "Escolha o seu idioma", "Elige tu idioma", "Оберіть мову", "اختر لغتك", "Choisissez votre langue", "Wähle deine Sprache", "Dilinizi seçin", "Wybierz język"),
        UiWords.T("OK", "ОК", "OK", "Aceptar", "Гаразд", "موافق", "OK", "OK", "Tamam", "OK"),
        UiWords.T("Back", "Назад", "Voltar", "Atrás", "Назад", "رجوع", "Retour", "Zurück", "Geri", "Wstecz"),
        UiWords.T("Loading", "Загрузка", "Carregando", "Cargando", "Завантаження", "جارٍ التحميل", "Chargement", "Wird geladen", "Yükleniyor", "Wczytywanie"),
        UiWords.T("Paused", "Пауза", "Pausado", "En pausa", "Пауза", "متوقف مؤقتًا", "En pause", "Pausiert", "Duraklatıldı", "Wstrzymano"),
        UiWords.T("Performance", "Производительность", "Desempenho", "Rendimiento", "Продуктивність", "الأداء", "Performances", "Leistung", "Performans", "Wydajność"),
        UiWords.T("Main menu", "Главное меню", "Menu principal", "Menú principal", "Головне меню", "القائمة الرئيسية", "Menu principal", "Hauptmenü", "Ana menü", "Menu główne"),
        UiWords.T("[Esc] Back to the pause menu", "[Esc] Назад в меню паузы", "[Esc] Voltar ao menu de pausa", "[Esc] Volver al menú de pausa", "[Esc] Назад до меню паузи", "[Esc] العودة إلى قائمة الإيقاف", "[Esc] Retour au menu pause", "[Esc] Zurück zum Pausenmenü", "[Esc] Duraklatma menüsüne dön", "[Esc] Powrót do menu pauzy"),
        UiWords.T("How to play", "Как играть", "Como jogar", "Cómo jugar", "Як грати", "طريقة اللعب", "Comment jouer", "So wird gespielt", "Nasıl oynanır", "Jak grać"),
        UiWords.T("Got it", "Понятно", "Entendi", "Entendido", "Зрозуміло", "فهمت", "Compris", "Verstanden", "Anladım", "Rozumiem"),
        UiWords.T("Options", "Параметры", "Opções", "Opciones", "Параметри", "الخيارات", "Options", "Optionen", "Seçenekler", "Opcje"),
        UiWords.T("walk", "ходить", "andar", "caminar", "ходити", "المشي", "marcher", "gehen", "yürü", "chodzenie"),
        UiWords.T("Mouse", "Мышь", "Mouse", "Ratón", "Миша", "الفأرة", "Souris", "Maus", "Fare", "Mysz"),
        UiWords.T("look around", "осмотреться", "olhar em volta", "mirar alrededor", "роззирнутися", "النظر حولك", "regarder autour", "umsehen", "etrafa bak", "rozglądanie się"),
        UiWords.T("use, take, fit a part", "использовать, взять, установить деталь", "usar, pegar, instalar uma peça", "usar, coger, montar una pieza", "використати, взяти, встановити деталь", "استخدام، أخذ، تركيب قطعة", "utiliser, prendre, monter une pièce", "benutzen, nehmen, Teil einbauen", "kullan, al, parça tak", "użyj, weź, zamontuj część"),
        UiWords.T("drop what you hold", "бросить то, что в руках", "largar o que segura", "soltar lo que llevas", "кинути те, що в руках", "إسقاط ما تحمله", "lâcher ce que vous tenez", "Gehaltenes fallen lassen", "tuttuğunu bırak", "upuść to, co trzymasz"),
        UiWords.T("get in or out of a seat", "сесть или выйти", "entrar ou sair do assento", "subir o bajar del asiento", "сісти або вийти", "الجلوس أو النزول", "monter ou descendre", "ein- oder aussteigen", "bin veya in", "wsiądź lub wysiądź"),
        UiWords.T("ignition", "зажигание", "ignição", "encendido", "запалювання", "الإشعال", "contact", "Zündung", "kontak", "zapłon"),
        UiWords.T("lights", "фары", "faróis", "luces", "фари", "الأضواء", "phares", "Licht", "farlar", "światła"),
        UiWords.T("free the cursor", "освободить курсор", "liberar o cursor", "liberar el cursor", "звільнити курсор", "تحرير المؤشر", "libérer le curseur", "Mauszeiger freigeben", "imleci serbest bırak", "uwolnij kursor"),
        UiWords.T("pause", "пауза", "pausa", "pausa", "пауза", "إيقاف مؤقت", "pause", "Pause", "duraklat", "pauza"),
        UiWords.T("change camera", "сменить камеру", "trocar câmera", "cambiar cámara", "змінити камеру", "تغيير الكاميرا", "changer de caméra", "Kamera wechseln", "kamerayı değiştir", "zmień kamerę"),
        UiWords.T("frame rate", "частота кадров", "taxa de quadros", "fotogramas por segundo", "частота кадрів", "معدل الإطارات", "images par seconde", "Bildrate", "kare hızı", "liczba klatek"),
        UiWords.T("full screen", "полный экран", "tela cheia", "pantalla completa", "повний екран", "ملء الشاشة", "plein écran", "Vollbild", "tam ekran", "pełny ekran"),
    ];
}
