using Emberwing.App;

return App.Run(args);
