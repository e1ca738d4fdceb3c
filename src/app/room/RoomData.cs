namespace Korvela;

public class RoomData;
