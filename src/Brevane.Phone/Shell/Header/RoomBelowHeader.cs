namespace Brevane.Phone.Shell.Header;

/// <summary>Room that a card under the header, as a warning that stays up over the screens, keeps clear at the top of
/// every page while it shows: the page's content moves down below the card, so that the card covers none of it.</summary>
public static class RoomBelowHeader
{
    public const string StoreId = "TRANSIENT_ROOM_BELOW_HEADER";

    private const float MoveSeconds = 0.4f;

    extension<T>(T target) where T : ISceneObject
    {
        /// <summary>Keeps this much room clear below the header while the node is active.</summary>
        public T TakesRoomBelowHeader(float room) => target.With(new Taker { Room = room });

        /// <summary>Fills the parent below the header, and below the room that a card there takes.</summary>
        public T FillsBelowHeader() => target.Fill(new Insets(Top: HeaderUI.Height)).With(new Follower());
    }

    private sealed class Taker : Component
    {
        public float Room { get; init; }

        protected override void OnEnabled() => Transient.SetDouble(StoreId, Room);

        protected override void OnDisabled() => Transient.SetDouble(StoreId, 0);
    }

    private sealed class Follower : StoreBinding
    {
        private float _room;

        protected override void OnCreated()
        {
            _room = (float)Transient.GetDouble(StoreId);
            Place(_room);
            Watch(StoreId);
        }

        // A page on show makes way for the card as it fades in; one out of sight takes its place at once.
        protected override void Evaluate()
        {
            var (from, to) = (_room, (float)Transient.GetDouble(StoreId));
            _room = to;
            Tween.CancelAll(this);
            if (Node.IsActiveInTree)
                Tween.Value(this, from, to, MoveSeconds, Place).Eased(Ease.OutSine);
            else
                Place(to);
        }

        private void Place(float room) => Node.OffsetMax = Node.OffsetMax with { Y = -HeaderUI.Height - room };
    }
}
