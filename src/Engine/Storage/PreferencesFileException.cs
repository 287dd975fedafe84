namespace Wrenchtown.Engine;

/// <summary>Why <c>prefs.db</c> could not be used. <see cref="Environmental"/> means the file itself may be fine (the folder or disk is at fault).</summary>
internal sealed class PreferencesFileException : Exception
{
    public PreferencesFileException(bool environmental, string message)
        : base(message)
    {
        Environmental = environmental;
    }

    public PreferencesFileException()
    {
    }

    public PreferencesFileException(string message)
        : base(message)
    {
    }

    public PreferencesFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public bool Environmental { get; }
}
