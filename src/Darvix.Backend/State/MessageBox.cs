using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>The message tokens. A kind stays listed at 0, since achievements count the kinds ever won.</summary>
internal sealed class MessageBox
{
    [JsonPropertyName("listMessage")]
    public List<MessageKind> Kinds { get; set; } = [];

    public void Add(int id)
    {
        if (Kinds.Find(kind => kind.Id == id) is { } known)
        {
            known.Value++;
        }
        else
        {
            Kinds.Add(new MessageKind { Id = id, Value = 1 });
        }
    }

    /// <summary>Spends one token of any kind that is held, and returns that kind's id.</summary>
    public int SpendOne(Random random)
    {
        var held = Kinds.FindAll(kind => kind.Value > 0);
        Refusal.Unless(held.Count > 0);
        var spent = held[random.Next(held.Count)];
        spent.Value--;
        return spent.Id;
    }
}
