namespace Darvix;

/// <summary>A message pinned over a cell until a wave ends.</summary>
public sealed class EntityPinMessage() : AnchoredActionWidget("prefabEntityPinMessage")
{
    /// <summary>The end of this wave, or of a later one, removes the pin.</summary>
    public int VaildWave { get; set; }

    /// <summary>A text key.</summary>
    public string Message { get; set; } = "";

    public void OnCutWaveIndex(int waveIndex)
    {
        if (waveIndex >= VaildWave)
        {
            OnDie();
        }
    }

    protected override void OnFirstStep() => message.Text = LanguageManager.GetInstance().GetOrKey(Message);
}
