// Parse Server on this machine for the backend report tests; start.sh passes its settings in the environment.
const path = require('path');
const { ParseServer } = require('parse-server');

const port = Number(process.env.FIXTURE_PARSE_PORT);
const host = '127.0.0.1';

// Reports are read and written only with the master key (the cloud functions use it); clients may only call them.
const masterOnly = { find: {}, count: {}, get: {}, create: {}, update: {}, delete: {}, addField: {}, protectedFields: {} };
const report = (className, fields, indexes) => ({ className, fields, indexes, classLevelPermissions: masterOnly });
// Texts may be empty (a crash without a stack trace), and Parse takes "" as missing, so they are not required.
const text = { type: 'String' };
const required = type => ({ type, required: true });

ParseServer.startApp({
  appId: process.env.FIXTURE_PARSE_APP_ID,
  masterKey: process.env.FIXTURE_PARSE_MASTER_KEY,
  databaseURI: process.env.FIXTURE_DATABASE_URI,
  cloud: path.join(__dirname, 'cloud', 'main.js'),
  serverURL: `http://${host}:${port}/parse`,
  mountPath: '/parse',
  host,
  port,
  logsFolder: null,
  logLevel: 'error',
  masterKeyIps: ['127.0.0.1', '::1'],
  routeAllowList: ['health', 'functions/ReportCrash', 'functions/ReportGameResult'],
  schema: {
    strict: true,
    lockSchemas: true,
    definitions: [
      report('CrashReport', {
        AppVersion: text, Platform: text, LogString: text, StackTrace: text, GameSeed: required('Object'),
      }),
      report('GameResult', { UniqueKey: required('String'), GameSeed: required('String'), Reports: required('Number') }, { UniqueKey: { UniqueKey: 1 } }),
    ],
  },
}).catch(() => process.exit(1));
