/*
 * Supplies the ten-language texts for the key-binding screen as pairs of English text and
 * translations. UiWords.Build copies the pairs into its dictionary once, when that class is
 * initialised, and callers then look words up there by the English text. This table is joined on
 * last, so an entry here replaces one with exactly the same English text from any other table.
 * Each entry is made by UiWords.T, which only builds a pair and does not touch the dictionary, so
 * it can run while Build is still filling it.
 */
namespace Wrenchtown.Scenes;

/// <summary>The controls screen: the actions a key can be given to, and the screen's own words.</summary>
internal static class ControlsWords
{
    /// <summary>
    /// The English text is the lookup key, down to the single "…" character and the three spaces in
    /// "Press a key…   Esc cancels"; retyped with three dots it would not be found, and UiWords.In
    /// would give back the English it was asked for. A middle dot joins two uses of one action, as
    /// in "Forward · gas". Turkish "Bin · in" is a real translation, not leftover English. French
    /// also translates key names ("Échap", "Entrée"). "Free the cursor" here and "free the cursor"
    /// in MenuWords are separate entries, because keys are compared with case.
    /// </summary>
    public static readonly (string, Game.Shared.TenTexts)[] Entries =
    [
        UiWords.T("Forward · gas", "Вперёд · газ", "Frente · acelerar", "Adelante · acelerar", "Уперед · газ", "للأمام · الوقود", "Avancer · accélérer", "Vorwärts · Gas", "İleri · gaz", "Naprzód · gaz"),
        UiWords.T("Backward · brake", "Назад · тормоз", "Trás · frear", "Atrás · frenar", "Назад · гальмо", "للخلف · الفرامل", "Reculer · freiner", "Rückwärts · Bremse", "Geri · fren", "Wstecz · hamulec"),
        UiWords.T("Left · steer", "Влево · руль", "Esquerda · virar", "Izquierda · girar", "Ліворуч · кермо", "يسار · التوجيه", "Gauche · braquer", "Links · lenken", "Sol · direksiyon", "W lewo · skręt"),
        UiWords.T("Right · steer", "Вправо · руль", "Direita · virar", "Derecha · girar", "Праворуч · кермо", "يمين · التوجيه", "Droite · braquer", "Rechts · lenken", "Sağ · direksiyon", "W prawo · skręt"),
        UiWords.T("Run · launch", "Бег · старт", "Correr · arrancada", "Correr · salida", "Біг · старт", "الركض · الانطلاق", "Courir · départ", "Laufen · Start", "Koş · kalkış", "Bieg · start"),
        UiWords.T("Jump · handbrake", "Прыжок · ручник", "Pular · freio de mão", "Saltar · freno de mano", "Стрибок · ручник", "القفز · فرامل اليد", "Sauter · frein à main", "Springen · Handbremse", "Zıpla · el freni", "Skok · ręczny"),
        UiWords.T("Use · fit a part", "Действие · поставить деталь", "Usar · montar peça", "Usar · montar pieza", "Дія · поставити деталь", "استخدام · تركيب قطعة", "Utiliser · monter une pièce", "Benutzen · Teil einbauen", "Kullan · parça tak", "Użyj · zamontuj część"),
        UiWords.T("Put down · let go", "Положить · отпустить", "Pousar · soltar", "Dejar · soltar", "Покласти · відпустити", "ضعه · اتركه", "Poser · lâcher", "Ablegen · loslassen", "Yere koy · bırak", "Odłóż · puść"),
        UiWords.T("Get in · get out", "Сесть · выйти", "Entrar · sair", "Subir · bajar", "Сісти · вийти", "اركب · انزل", "Monter · descendre", "Einsteigen · aussteigen", "Bin · in", "Wsiądź · wysiądź"),
        UiWords.T("Eat · drink · pour", "Есть · пить · залить", "Comer · beber · despejar", "Comer · beber · verter", "Їсти · пити · залити", "كل · اشرب · اسكب", "Manger · boire · verser", "Essen · trinken · einfüllen", "Ye · iç · dök", "Jedz · pij · wlej"),
        UiWords.T("Swing the tool", "Работать инструментом", "Usar a ferramenta", "Usar la herramienta", "Працювати інструментом", "استخدم الأداة", "Manier l'outil", "Werkzeug schwingen", "Aleti kullan", "Użyj narzędzia"),
        UiWords.T("Open doors", "Открыть двери", "Abrir portas", "Abrir puertas", "Відчинити двері", "افتح الأبواب", "Ouvrir les portes", "Türen öffnen", "Kapıları aç", "Otwórz drzwi"),
        UiWords.T("Phone", "Телефон", "Telefone", "Teléfono", "Телефон", "الهاتف", "Téléphone", "Telefon", "Telefon", "Telefon"),
        UiWords.T("Pull the cord · furnish", "Дёрнуть шнур · обстановка", "Puxar o cordão · mobiliar", "Tirar de la cuerda · amueblar", "Смикнути шнур · облаштування", "اسحب الحبل · التأثيث", "Tirer le lanceur · meubler", "Seil ziehen · einrichten", "İpi çek · eşya yerleştir", "Szarpnij linkę · urządzanie"),
        UiWords.T("Close a screen", "Закрыть окно", "Fechar a tela", "Cerrar la pantalla", "Закрити вікно", "أغلق الشاشة", "Fermer l'écran", "Fenster schließen", "Ekranı kapat", "Zamknij okno"),
        UiWords.T("Free the cursor", "Освободить курсор", "Liberar o cursor", "Liberar el cursor", "Звільнити курсор", "حرّر المؤشر", "Libérer le curseur", "Mauszeiger freigeben", "İmleci serbest bırak", "Uwolnij kursor"),
        UiWords.T("Hide driving buttons", "Скрыть кнопки вождения", "Ocultar botões de direção", "Ocultar botones de conducción", "Сховати кнопки водіння", "إخفاء أزرار القيادة", "Masquer les boutons de conduite", "Fahrtasten ausblenden", "Sürüş düğmelerini gizle", "Ukryj przyciski jazdy"),
        UiWords.T("Show driving buttons", "Показать кнопки вождения", "Mostrar botões de direção", "Mostrar botones de conducción", "Показати кнопки водіння", "إظهار أزرار القيادة", "Afficher les boutons de conduite", "Fahrtasten einblenden", "Sürüş düğmelerini göster", "Pokaż przyciski jazdy"),
        UiWords.T("Map zoom in", "Приблизить карту", "Aproximar o mapa", "Acercar el mapa", "Наблизити мапу", "تكبير الخريطة", "Zoomer la carte", "Karte vergrößern", "Haritayı yakınlaştır", "Przybliż mapę"),
        UiWords.T("Map zoom out", "Отдалить карту", "Afastar o mapa", "Alejar el mapa", "Віддалити мапу", "تصغير الخريطة", "Dézoomer la carte", "Karte verkleinern", "Haritayı uzaklaştır", "Oddal mapę"),
        UiWords.T("Reset to defaults", "Сбросить по умолчанию", "Restaurar padrão", "Restablecer valores", "Скинути до типових", "استعادة الافتراضي", "Réinitialiser", "Standard wiederherstellen", "Varsayılana dön", "Przywróć domyślne"),
        UiWords.T("Press a key…   Esc cancels", "Нажмите клавишу…   Esc — отмена", "Pressione uma tecla…   Esc cancela", "Pulsa una tecla…   Esc cancela", "Натисніть клавішу…   Esc — скасувати", "اضغط مفتاحًا…   Esc للإلغاء", "Appuyez sur une touche…   Échap annule", "Taste drücken…   Esc bricht ab", "Bir tuşa basın…   Esc iptal", "Naciśnij klawisz…   Esc anuluje"),
        UiWords.T("↑↓←→ choose   Enter change   a key already in use swaps",
            "↑↓←→ выбрать   Enter сменить   занятая клавиша меняется местами",
            "↑↓←→ escolher   Enter trocar   uma tecla já usada troca de lugar",
            "↑↓←→ elegir   Enter cambiar   una tecla ya usada se intercambia",
            "↑↓←→ вибрати   Enter змінити   зайнята клавіша міняється місцями",
            "↑↓←→ اختر   Enter غيّر   المفتاح المستخدم يتبادل مكانه",
            "↑↓←→ choisir   Entrée changer   une touche déjà prise est échangée",
            "↑↓←→ wählen   Enter ändern   belegte Tasten werden getauscht",
            "↑↓←→ seç   Enter değiştir   kullanılan tuş yer değiştirir",
            "↑↓←→ wybierz   Enter zmień   zajęty klawisz zamienia się miejscem"),
    ];
}
