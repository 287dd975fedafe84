using System.Collections;
using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>The loading-screen routines shared by the loaders. They wait in real time, so a paused game (time scale 0) can still leave.</summary>
internal static class HeldSceneLoad
{
    /// <summary>The background load reports at most this until it may activate.</summary>
    public const float HeldProgress = 0.9f;

    /// <summary>Starts loading <paramref name="buildIndex"/> in the background, or logs and gives null when there is no such scene.</summary>
    public static AsyncOperation? Begin(int buildIndex)
    {
        try
        {
            return SceneManager.LoadSceneAsync(buildIndex);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Error($"No scene with build number {buildIndex}; staying here.");
            return null;
        }
    }

    /// <summary>
    /// Holds <paramref name="op"/> back while the shown progress climbs toward the load's own by at most the
    /// frame time, so even a quick load shows the bar for 0.9 s; then fills the bar and lets the scene in.
    /// </summary>
    public static IEnumerator Hold(AsyncOperation op, Image? bar, Text? text = null)
    {
        op.AllowSceneActivation = false;
        float shown = 0f;
        while (!op.IsDone)
        {
            shown = MathX.MoveTowards(shown, op.Progress, Time.UnscaledDeltaTime);
            // Frame times summed in floats fall a hair short of 0.9 on the frame that reaches it.
            bool full = shown >= HeldProgress - 1e-4f;
            if (full)
            {
                op.AllowSceneActivation = true;
            }
            Show(full ? 1f : shown, bar, text);
            yield return null;
        }
    }

    /// <summary>Shows <paramref name="fraction"/> (0..1) of the load on the bar and as "Loading   N%".</summary>
    public static void Show(float fraction, Image? bar, Text? text)
    {
        if (bar != null)
        {
            bar.FillAmount = fraction;
        }
        if (text != null)
        {
            text.Value = LoadingWord() + "   " + string.Format(CultureInfo.InvariantCulture, "{0:0}%", fraction * 100f);
        }
    }

    private static readonly Shared.TenTexts _loading = new("Загрузка", "Carregando", "Cargando", "Завантаження", "Loading", "جارٍ التحميل", "Chargement", "Wird geladen", "Yükleniyor", "Wczytywanie");

    private static string LoadingWord() => _loading.Choose(Shared.LanguageIndex.Read(Shared.LanguageIndex.English), "Loading");
}
