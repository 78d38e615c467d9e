// TODO(App): delete this file once every folder has a type of its own.
#pragma warning disable IDE0161
namespace Porchlight.Backend { static class Unbuilt; }
namespace Porchlight.Economy { static class Unbuilt; }
namespace Porchlight.Rooms { static class Unbuilt; }
namespace Porchlight.Services { static class Unbuilt; }
namespace Porchlight.Social { static class Unbuilt; }
namespace Porchlight.Story { static class Unbuilt; }
namespace Porchlight.Ui { static class Unbuilt; }
