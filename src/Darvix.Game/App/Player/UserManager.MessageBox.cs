using System.Text.Json.Serialization;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The message tokens that the player holds.</summary>
    public sealed class MessageBox : IJsonOnDeserialized
    {
        /// <summary>The tokens as the backend sends them; empty once they are in <see cref="dicMessage"/>.</summary>
        public List<Message> listMessage { get; set; } = [];

        [JsonIgnore] public OrderedDictionary<int, Message> dicMessage { get; } = [];

        [JsonIgnore] public OrderedDictionary<int, Message> message => dicMessage;

        /// <summary>The number of tokens of all kinds.</summary>
        [JsonIgnore] public int count => dicMessage.Values.Sum(kind => kind.value);

        public void Initializse()
        {
            foreach (var kind in listMessage)
            {
                dicMessage[kind.id] = kind;
            }

            listMessage.Clear();
        }

        public void AddMessage(int id)
        {
            dicMessage.TryAdd(id, new Message { id = id });
            dicMessage[id].value++;
        }

        void IJsonOnDeserialized.OnDeserialized() => Initializse();

        /// <summary>One kind of token: its row in the main table, and how many are held.</summary>
        public sealed class Message
        {
            public int id { get; set; }

            public int value { get; set; }
        }
    }
}
